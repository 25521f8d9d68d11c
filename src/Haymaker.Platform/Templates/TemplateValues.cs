using System.Text.Json;

namespace Haymaker.Platform.Templates;

/// <summary>
/// Readers for value types that other engine parts define (layer masks, audio clips...), so the template
/// compiler needs no knowledge of them. Each engine's resources have their own, since some read the engine's
/// own content (the layer names). A reader gets the JSON value and its JSON path for error messages, and throws
/// <see cref="TemplateValueException"/> on a bad value.
/// </summary>
public sealed class TemplateValues
{
    private readonly Dictionary<Type, Func<JsonElement, string, object?>> _readers = [];

    public void Register<T>(Func<JsonElement, string, T> read) => _readers[typeof(T)] = (json, at) => read(json, at);

    internal bool TryGet(Type type, out Func<JsonElement, string, object?> read) => _readers.TryGetValue(type, out read!);
}

/// <summary>A value that a registered reader refused; the template fails to load with this message.</summary>
public sealed class TemplateValueException(string message) : Exception(message);
