using System.Numerics;

namespace Haymaker.Gameplay;

/// <summary>What the fist and explosions act on.</summary>
public interface IPunchable
{
    /// <summary>Hit by the fist; the push direction is the fist's <see cref="Hand.Direction"/>.</summary>
    void Punch();

    /// <summary>Caught in an explosion centred at <paramref name="sourcePos"/>.</summary>
    void BoomExplotion(Vector2 sourcePos);
}
