namespace Haymaker.Platform.Ads;

/// <summary>Puts a network's debugging tool on screen. Called on the main thread.</summary>
public interface IAdDebugView
{
    void Open(DesktopAdNetwork network);
}
