/*
 * Supplies keys for the listener tables, which compare them ordinally: a name differing only in
 * case reaches no listener and raises no error.
 */
namespace Haymaker.Core;

/// <summary>Names of the game's notifications.</summary>
public static class EventName
{
    public const string On_Win = "On_Win";
    public const string On_Lose = "On_Lose";
    public const string On_Hand_Changed = "On_Hand_Changed";
    public const string On_Vehicle_Changed = "On_Vehicle_Changed";
    public const string On_Start_Move = "On_Start_Move";
    public const string On_Ball_Changed = "On_Ball_Changed";
}
