/*
 * Phases of play; Level accepts a new press only in GamePlay.
 */
namespace Haymaker.Gameplay;

public enum GameState
{
    UI = 0,
    GamePlay = 1,
    Finish = 2,
    Ready = 3,
}
