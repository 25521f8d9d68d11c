namespace VANTIRO;

/// <summary>What the manager's choice by revenue needs of a primary network's adapter.</summary>
public interface IRewardedPrimary
{
    bool IsRewardedAdReady();

    void ShowRewardedAd(Action OnCompleted);

    void LoadRewardedAd();
}
