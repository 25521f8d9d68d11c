namespace Haymaker.Platform.Scene;

/// <summary>A component told when the game goes to the background (minimised, focus lost) and when it comes back.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool isPaused);
}
