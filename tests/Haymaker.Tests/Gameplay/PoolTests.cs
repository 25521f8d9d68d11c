/*
 * Exercises the object pool through its full cycle: spawning, returning, reuse, reserving and
 * emptying. Most tests use a bare engine with a one-object template written to a temporary content
 * folder, while the punch effect is tested in a started game with its real template. The pool
 * keeps idle objects per template, and the tests follow them by identity and by idle count. A
 * separate theory covers how the camera is fitted to narrow screens.
 */
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class PoolTests
{
    /// <summary>
    /// The caller must dispose the scope, and must keep the template files alive meanwhile because
    /// the engine reads from their folder.
    /// </summary>
    private static (EngineScope Scope, ObjectPoolManager Pool, Template Fx) Pool(TemplateFiles files)
    {
        files.With("Fx/Spark", """{ "name": "Spark" }""");
        var scope = new EngineScope(files.Root);
        var pool = new SceneObject("Pool").AddComponent<ObjectPoolManager>();
        return (scope, pool, scope.Engine.Resources.Load("Fx/Spark")!);
    }

    [Fact]
    public void ReturnedObjectsAreReusedInTheOrderTheyCameBack()
    {
        using var files = new TemplateFiles();
        (EngineScope scope, ObjectPoolManager pool, Template fx) = Pool(files);
        using (scope)
        {
            SceneObject a = pool.SpawnGameObject(fx, new(1, 2), 0f, true)!;
            SceneObject b = pool.SpawnGameObject(fx, new(3, 4), 0f, true)!;
            Assert.NotSame(a, b);
            Assert.Equal(("Spark", "Spark"), (a.Name, b.Name));

            // Returned in the opposite order to spawning, so getting b back first shows a queue
            // and not a stack.
            pool.DespawnGameObject(b);
            pool.DespawnGameObject(a);
            Assert.False(a.ActiveSelf);

            Assert.Same(b, pool.SpawnGameObject(fx, new(5, 6), 0f, true));
            Assert.Same(a, pool.SpawnGameObject(fx, new(7, 8), 30f, true));
            // A reused object takes the new spawn's position and rotation and is switched on
            // again; nothing of its first use at (1, 2) remains.
            Assert.Equal(new System.Numerics.Vector2(7, 8), a.Transform.Position);
            Assert.Equal(30f, a.Transform.Rotation);
            Assert.True(a.ActiveSelf);
        }
    }

    [Fact]
    public void AnIdleObjectDestroyedMeanwhileIsReplacedWithAWarning()
    {
        using var files = new TemplateFiles();
        (EngineScope scope, ObjectPoolManager pool, Template fx) = Pool(files);
        using (scope)
        {
            SceneObject a = pool.SpawnGameObject(fx, default, 0f, true)!;
            pool.DespawnGameObject(a);
            // The pool still holds the object in its idle queue, so the next spawn meets a
            // destroyed entry, logs it and makes a new one.
            Component.Destroy(a);
            scope.Host.Step();

            SceneObject fresh = pool.SpawnGameObject(fx, default, 0f, true)!;

            Assert.NotSame(a, fresh);
            Assert.Contains(scope.Logged, l => l.Message == "Dequeued null gameObject (Spark) from pool.");
        }
    }

    [Fact]
    public void EmptyingAPoolDestroysItsIdleObjects()
    {
        using var files = new TemplateFiles();
        (EngineScope scope, ObjectPoolManager pool, Template fx) = Pool(files);
        using (scope)
        {
            SceneObject a = pool.SpawnGameObject(fx, default, 0f, true)!;
            pool.DespawnGameObject(a);
            // Returning null is accepted and adds nothing to the idle objects.
            pool.DespawnGameObject(null);

            // With null no template is named, yet the idle spark is destroyed all the same.
            pool.EmptyPool(null);
            scope.Host.Step();

            Assert.True(a.IsDestroyed);
            Assert.Equal(0, pool.IdleCount(fx));
        }
    }

    [Fact]
    public void APunchEffectPlaysAndGoesBackToThePoolASecondLater()
    {
        using var game = new GameScope();
        game.Started();
        ObjectPoolManager pool = game.Game.PoolManager!;
        Template fx = game.Game.FxPunch!;

        SceneObject effect = pool.SpawnGameObject(fx, new(1, 1), 0f, true)!;
        game.Host.Step();
        Assert.True(effect.GetComponent<ParticleSystem>()!.IsRunning);
        // With the step before, 59 frames have passed, one short of a second; two more take it to
        // 61, past the moment of return.
        game.Host.RunFrames(58);
        Assert.True(effect.ActiveSelf);

        game.Host.RunFrames(2);

        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, pool.IdleCount(fx));
        Assert.Same(effect, pool.SpawnGameObject(fx, new(2, 2), 0f, true));
    }

    /// <summary>
    /// The scale is twice the width over the height, and the size is divided by it when it is below
    /// 1. For 1080 by 2340 it is 0.923, so 10 becomes 10.83; for 1080 by 1920 it is 1.125 and the
    /// size stays 10.
    /// </summary>
    [Theory]
    [InlineData(1080f, 2340f, 10.83f)]
    [InlineData(1080f, 1920f, 10f)]
    [InlineData(1080f, 2160f, 10f)]
    public void NarrowScreensKeepTheWidthOfAOneToTwoScreen(float width, float height, float size)
    {
        using var scope = new EngineScope();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.PixelWidth = width;
        camera.PixelHeight = height;
        camera.OrthographicSize = 10f;

        float scale = CameraFit.Fit(camera);

        Assert.Equal(width / height * 2f, scale, 4);
        Assert.Equal(size, camera.OrthographicSize, 2);
    }

    [Fact]
    public void AReservationMakesIdleObjectsOnceSoThatManyAtOnceReuseThem()
    {
        using var files = new TemplateFiles();
        (EngineScope scope, ObjectPoolManager pool, Template fx) = Pool(files);
        using (scope)
        {
            // Reservations add up: 3 and then 2 make five idle objects, not three.
            pool.Reserve(fx, 3);
            pool.Reserve(fx, 2);
            Assert.Equal(5, pool.IdleCount(fx));

            var out1 = new List<SceneObject>();
            for (int i = 0; i < 5; i++)
            {
                out1.Add(pool.SpawnGameObject(fx, default, 0f, true)!);
            }
            Assert.Equal(0, pool.IdleCount(fx));
            foreach (SceneObject o in out1)
            {
                pool.DespawnGameObject(o);
            }

            // Given back and asked for again, the objects already made cover it.
            pool.Unreserve(fx, 2);
            pool.Reserve(fx, 2);
            Assert.Equal(5, pool.IdleCount(fx));
            // The reservation is now 6 against five objects made, so one more is created.
            pool.Reserve(fx, 1);
            Assert.Equal(6, pool.IdleCount(fx));

            pool.EmptyPool(fx);
            // The reservation of 6 outlasts the emptying, so asking for none extra still ends with
            // six idle objects.
            pool.Reserve(fx, 0);
            Assert.Equal(6, pool.IdleCount(fx));
        }
    }
}
