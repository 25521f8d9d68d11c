namespace Haymaker.Platform.Templates;

/// <summary>Templates loaded by path from the content folder, cached while instances of them live.</summary>
public sealed class Resources
{
    public Resources(string contentRoot)
    {
        ContentRoot = contentRoot;
    }

    public string ContentRoot { get; }

    internal void Release(object template)
    {
        _ = template;
    }

    public void UnloadUnusedAssets()
    {
    }
}
