namespace Haymaker.Platform.Audio;

/// <summary>One clip started: which, on which source's object, when (unscaled seconds), how loud.</summary>
public readonly record struct PlayRecord(string Clip, string Source, double Time, float Volume, bool OneShot);
