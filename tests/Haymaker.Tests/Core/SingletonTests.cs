/*
 * Checks two singleton base classes against a live engine: PlainManager uses the one from
 * Haymaker.Core, ServiceManager the persistent one. Each test opens its own EngineScope, reads
 * Instance or places a component by hand, and steps the host where a removal or a scene change has
 * to take effect. The persistent class remembers its state beyond one scope, so its tests call
 * ResetForTests before opening the scope and again at the end.
 */
using Haymaker.Core;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Core;

public sealed class SingletonTests
{
    public sealed class PlainManager : Singleton<PlainManager>
    {
    }

    /// <summary>
    /// The base is written with its namespace because the plain name Singleton means the
    /// Haymaker.Core class here.
    /// </summary>
    public sealed class ServiceManager : VANTIRO.Singleton<ServiceManager>
    {
    }

    [Fact]
    public void APlainSingletonIsCreatedOnFirstUseAndThenReused()
    {
        using var scope = new EngineScope();
        PlainManager first = PlainManager.Instance;
        Assert.Equal(typeof(PlainManager).FullName + " (Singleton)", first.Name);
        Assert.Same(first, PlainManager.Instance);
    }

    [Fact]
    public void APlainSingletonFindsTheSceneObjectThatHoldsIt()
    {
        using var scope = new EngineScope();
        var placed = new SceneObject("Managers").AddComponent<PlainManager>();
        Assert.Same(placed, PlainManager.Instance);
    }

    [Fact]
    public void ASecondPersistentObjectRemovesItselfAndTheFirstStaysTheInstance()
    {
        // The reset at the start matters even though each test ends with one: a failed assertion
        // skips the last line and would leave its state to the next test.
        ServiceManager.ResetForTests();
        using var scope = new EngineScope();
        var first = new SceneObject("Services").AddComponent<ServiceManager>();
        Assert.Same(first, ServiceManager.Instance);
        Assert.Same(scope.Engine.PersistentScene, first.SceneObject.Scene);

        // A scene loaded later that carries its own copy.
        scope.Engine.LoadScene("Other");
        var duplicate = new SceneObject("Services again");
        duplicate.AddComponent<ServiceManager>();
        // The duplicate counts as destroyed only after a frame has run, so the step comes before
        // the checks.
        scope.Host.Step();

        Assert.True(duplicate.IsDestroyed);
        Assert.True(first.IsAlive);
        Assert.Same(first, ServiceManager.Instance);
        Assert.DoesNotContain(scope.Logged, l => l.Message.StartsWith("[Singleton]", StringComparison.Ordinal));
        ServiceManager.ResetForTests();
    }

    [Fact]
    public void OnceTheRegisteredObjectIsDestroyedTheClassAnswersNone()
    {
        ServiceManager.ResetForTests();
        using var scope = new EngineScope();
        // Nothing is placed in the scene, so reading Instance makes the object that is destroyed
        // below.
        ServiceManager made = ServiceManager.Instance!;

        Component.Destroy(made.SceneObject);
        scope.Host.Step();

        // None is the expected answer here, not a newly made object as on first use.
        Assert.Null(ServiceManager.Instance);
        Assert.Contains(scope.Logged, l => l.Message.StartsWith("[Singleton] Instance '" + typeof(ServiceManager).FullName + "' already destroyed", StringComparison.Ordinal));
        ServiceManager.ResetForTests();
    }

    [Fact]
    public void APersistentSingletonSurvivesASceneChange()
    {
        ServiceManager.ResetForTests();
        using var scope = new EngineScope();
        ServiceManager made = ServiceManager.Instance!;
        Assert.Equal(nameof(ServiceManager), made.Name);

        scope.Engine.LoadScene("Other");
        scope.Host.Step();

        Assert.Same(made, ServiceManager.Instance);
        ServiceManager.ResetForTests();
    }
}
