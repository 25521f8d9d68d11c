using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

public sealed class DailyQuestPopup : Component
{
    public DailyQuestController DailyQuestController = null!;
}
