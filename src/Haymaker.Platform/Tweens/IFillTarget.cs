namespace Haymaker.Platform.Tweens;

/// <summary>Something drawn partly filled, such as a progress bar.</summary>
public interface IFillTarget
{
    /// <summary>0 is empty, 1 is full.</summary>
    float FillAmount { get; set; }
}
