using System.Globalization;
using Haymaker.Platform;
using Haymaker.Profile;

namespace Haymaker.Gameplay;

/// <summary>One entry of the level list: its state is read from the store on first use and written through on every change.</summary>
public sealed class LevelData
{
    public readonly int id;

    private readonly string _key;
    private LevelState state;

    public LevelData(int id)
    {
        this.id = id;
        _key = SectionSettings.LevelStatusKey + id.ToString(CultureInfo.InvariantCulture);
    }

    public LevelState State
    {
        get
        {
            if (state == LevelState.Null)
            {
                // A number that is no state (a hand-edited profile) reads as the default, so every screen sees one of the three.
                int stored = Engine.Current!.Store.GetInt(_key, (int)LevelState.Lock);
                state = IsState(stored) ? (LevelState)stored : LevelState.Lock;
            }
            return state;
        }
        set
        {
            state = value;
            Engine.Current!.Store.SetInt(_key, (int)value);
        }
    }

    /// <summary>A stored number that is one of the three states; anything else reads as locked.</summary>
    public static bool IsState(int stored) => stored is >= (int)LevelState.Lock and <= (int)LevelState.Pass;
}
