using System.Numerics;

namespace Haymaker.App.Tools;

/// <summary>
/// A point a next punch could go to and what it would reach: <see cref="Rank"/> 0 knocks a target, 1 hits anything
/// else, 2 only brushes something on the fist's way; points with the same <see cref="Reaches"/> hit the same things.
/// </summary>
public readonly record struct Reach(Vector2 Point, int Rank, string Reaches);
