/*
 * Counts the punches an object receives and adds its name to a static list shared by all probes,
 * which keeps growing until a test clears it.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Gameplay;

/// <summary>A punchable that counts what reached it.</summary>
public sealed class PunchProbe : Component, IPunchable
{
    public static readonly List<string> Order = [];

    public int Punches;

    public void Punch()
    {
        Punches++;
        Order.Add(Name);
    }

    public void BoomExplotion(Vector2 sourcePos)
    {
    }
}
