namespace Haymaker.Gameplay;

/// <summary>A pooled object's component that wants to know when it is put back.</summary>
public interface IDespawnedPoolObject
{
    void ReturnedToPool();
}
