using Haymaker.Platform.Video;

namespace Haymaker.Tests.CrossPromo;

/// <summary>
/// Decode tests need the system's ffmpeg. Without it they skip, unless HAYMAKER_REQUIRE_FFMPEG=1 says this machine is
/// meant to have it (CI installs it), in which case a missing ffmpeg is a failure, not a quiet skip.
/// </summary>
internal static class VideoDecoding
{
    public const string RequireVariable = "HAYMAKER_REQUIRE_FFMPEG";

    /// <summary>The one-second moving test picture kept with the tests.</summary>
    public static string Clip => Path.Combine(AppContext.BaseDirectory, "CrossPromo", "Fixtures", "clip.mp4");

    /// <summary>Generous: only a machine that has stopped would take it; a decode normally answers within milliseconds.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Require()
    {
        FfmpegLocator.Override = null;
        if (FfmpegLocator.Find() is not null)
        {
            return;
        }
        if (Environment.GetEnvironmentVariable(RequireVariable) == "1")
        {
            Assert.Fail($"{RequireVariable}=1 but there is no ffmpeg on PATH");
        }
        Skip.If(true, $"Video decode test skipped: no ffmpeg on PATH. Install it, or set {RequireVariable}=1 to make this a failure.");
    }

    /// <summary>A path where no ffmpeg is, standing for a machine without it.</summary>
    public static string Missing => Path.Combine(Path.GetTempPath(), "haymaker-tests-no-ffmpeg", "ffmpeg");
}
