/*
 * Finds the app's identifier by searching the loaded assemblies on the first read; the Lazy then
 * keeps that result, so assemblies loaded later cannot change it.
 */
using System.Reflection;

namespace Haymaker.Platform.Services;

/// <summary>The running app's own identifier, as the game declares it (assembly metadata "AppIdentifier").</summary>
public static class AppInfo
{
    public const string MetadataKey = "AppIdentifier";

    private static readonly Lazy<string> Declared = new(Find);

    public static string Identifier => Declared.Value;

    private static string Find()
    {
        Assembly? entry = Assembly.GetEntryAssembly();
        // The entry assembly goes first so that its declaration wins over one in a library.
        IEnumerable<Assembly> candidates = entry is null
            ? AppDomain.CurrentDomain.GetAssemblies()
            : AppDomain.CurrentDomain.GetAssemblies().Prepend(entry);
        foreach (Assembly assembly in candidates)
        {
            foreach (AssemblyMetadataAttribute data in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            {
                if (data.Key == MetadataKey && !string.IsNullOrWhiteSpace(data.Value))
                {
                    return data.Value;
                }
            }
        }
        // Only this fallback is lower-cased; a declared value is returned as written.
        return (entry?.GetName().Name ?? "app").ToLowerInvariant();
    }
}
