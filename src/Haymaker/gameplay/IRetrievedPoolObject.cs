using Haymaker.Platform.Templates;

namespace Haymaker.Gameplay;

/// <summary>A pooled object's component that wants to know when it is taken out for reuse.</summary>
public interface IRetrievedPoolObject
{
    void RetrievedFromPool(Template template);
}
