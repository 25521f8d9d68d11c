using System.Collections.Concurrent;
using System.Text.Json;

namespace Haymaker.Platform.Templates;

/// <summary>
/// Readers for value types that other engine parts define (layer masks, audio clips...), so the template
/// compiler needs no knowledge of them. A reader gets the JSON value and its JSON path for error messages,
/// and throws <see cref="TemplateValueException"/> on a bad value.
/// </summary>
public static class TemplateValues
{
    private static readonly ConcurrentDictionary<Type, Func<JsonElement, string, object?>> Readers = new();

    public static void Register<T>(Func<JsonElement, string, T> read) => Readers[typeof(T)] = (json, at) => read(json, at);

    internal static bool TryGet(Type type, out Func<JsonElement, string, object?> read) => Readers.TryGetValue(type, out read!);
}

/// <summary>A value that a registered reader refused; the template fails to load with this message.</summary>
public sealed class TemplateValueException(string message) : Exception(message);
