using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Haptics;

/// <summary>Vibration feedback. The desktop has no motor, so an impact is only written to the log.</summary>
public static class Haptics
{
    public const string MediumLine = "haptics: medium impact";

    public static void Medium() => Log.Info(MediumLine);
}
