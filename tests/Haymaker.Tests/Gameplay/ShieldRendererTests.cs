using Haymaker.Gameplay.Art;
using Haymaker.Platform;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Gameplay;

public sealed class ShieldRendererTests : IDisposable
{
    private readonly Engine _engine;
    private readonly Camera _camera;

    public ShieldRendererTests()
    {
        Engine.RethrowFailures = true;
        _engine = new Engine(Path.GetTempPath());
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose()
    {
        _engine.Dispose();
        Engine.RethrowFailures = false;
    }

    /// <summary>The bubble shows exactly while the switch keeps the stickman's collider off.</summary>
    [Fact]
    public void The_bubble_shows_only_while_the_collider_is_off()
    {
        var figure = new SceneObject("Figure");
        var capsule = figure.AddComponent<CapsuleCollider2D>();
        capsule.IsTrigger = true;
        figure.AddComponent<ShieldRenderer>();
        _engine.Frame(1 / 60.0);

        Assert.Equal(0, Drawn());
        capsule.Enabled = false;
        Assert.True(Drawn() > 0);
        capsule.Enabled = true;
        Assert.Equal(0, Drawn());
    }

    private int Drawn()
    {
        var list = new DrawList();
        new SceneRenderer().Build(_engine, _camera, list);
        return list.Count;
    }
}
