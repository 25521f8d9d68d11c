/*
 * Tests that the shield bubble is drawn while the figure's capsule collider is disabled and not
 * before or after, by counting the entries that a render of the scene puts into its draw list.
 */
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class ShieldRendererTests
{
    /// <summary>The bubble shows exactly while the switch keeps the stickman's collider off.</summary>
    [Fact]
    public void The_bubble_shows_only_while_the_collider_is_off()
    {
        using var scope = new EngineScope();
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var figure = new SceneObject("Figure");
        var capsule = figure.AddComponent<CapsuleCollider2D>();
        capsule.IsTrigger = true;
        figure.AddComponent<ShieldRenderer>();
        scope.Host.Step();

        Assert.Equal(0, Drawn(scope, camera));
        // No step runs between the toggle and the next count, so the renderer has to read the
        // collider's state when the list is built.
        capsule.Enabled = false;
        Assert.True(Drawn(scope, camera) > 0);
        capsule.Enabled = true;
        Assert.Equal(0, Drawn(scope, camera));
    }

    private static int Drawn(EngineScope scope, Camera camera)
    {
        var list = new DrawList();
        new SceneRenderer().Build(scope.Engine, camera, list);
        return list.Count;
    }
}
