using Haymaker.Platform.Hosts.Window;
using Haymaker.Tests.App;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Platform.Hosts;

public sealed class WindowStartTests
{
    // A display that answers but cannot make an OpenGL window: the window library used to crash the game (exit 139).
    [SkippableFact]
    public void TheGameOnADisplayWithoutGlxEndsWithOneLineAndExitCodeOne()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X11 is only probed on Linux");
        using VirtualDisplay display = VirtualDisplay.Start("-extension", "GLX");
        using var profile = new TempFolder();
        var info = GameProcess.StartInfo("--frames", "60", "--profile", profile.Path);
        info.Environment["DISPLAY"] = display.Name;

        var (exitCode, output, error) = GameProcess.Run(info);

        Assert.Equal(1, exitCode);
        Assert.Equal($"Haymaker: no OpenGL: the X display '{display.Name}' has no GLX extension, so no window can be opened.", error.Trim());
        Assert.Empty(output.Trim());
    }

    // What raylib logs while it makes the window: the window library's errors (code and description) and its own word.
    [Theory]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true, "GLX: GLX extension not found")]
    [InlineData("GLFW: Error: 65545 Description: GLX: Failed to find a suitable GLXFBConfig", true, "GLX: Failed to find a suitable GLXFBConfig")]
    [InlineData("GLFW: Error: 65544 Description: GLX: Failed to create context: GLXBadFBConfig", true, "GLX: Failed to create context: GLXBadFBConfig")]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to create window", true, "X11: Failed to create window")]
    // A display that does not answer: GLFW only says so; raylib's own word follows, and that ends the start.
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :78", false, "X11: Failed to open display :78")]
    [InlineData("GLFW: Failed to initialize GLFW", true, null)]
    [InlineData("PLATFORM: Failed to initialize graphics device", true, null)]
    // Errors the window survives, and other messages.
    [InlineData("GLFW: Error: 65544 Description: Linux: Failed to watch for joystick connections", false, "Linux: Failed to watch for joystick connections")]
    [InlineData("AUDIO: Failed to initialize playback device", false, null)]
    public void StartMessagesThatMeanNoWindow(string message, bool noWindow, string? error)
    {
        Assert.Equal(noWindow, NativeLog.MeansNoWindow(message, out string? found));
        Assert.Equal(error, found);
    }
}
