using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Gameplay.Props;

/// <summary>A target that only remembers being punched, and in what order among its kind.</summary>
public sealed class PunchCounter : Component, IPunchable
{
    private static int _sequence;

    public int Punches { get; private set; }

    /// <summary>Which punch of all counters this one's first was.</summary>
    public int FirstOrder { get; private set; } = -1;

    public void Punch()
    {
        Punches++;
        if (FirstOrder < 0)
        {
            FirstOrder = ++_sequence;
        }
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }
}
