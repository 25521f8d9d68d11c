/*
 * Selects the daily counter a quest row reads.
 */
namespace Haymaker.Rewards;

public enum DailyQuestType
{
    /// <summary>
    /// Has no stored counter; `Earned` returns 1.
    /// </summary>
    LoginToTheGame = 0,
    WinTheGame = 1,
    UseTheHint = 2,
    PassTheLevel = 3,
}
