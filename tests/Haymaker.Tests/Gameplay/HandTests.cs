/*
 * Checks which objects a punch hits, when it hits them and how the fist moves. Each test builds a
 * small level from a stickman and, where it needs targets, PunchProbe objects, then taps or
 * presses through the host and runs frames. A probe counts its own punches, and the static
 * PunchProbe.Order lists the probes in the order they were hit. Targets are gathered when the
 * press is released, but the punches land only when the fist arrives, so several tests change the
 * scene between those two moments.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class HandTests
{
    /// <summary>A probe object at (x, 0) with one or two circle colliders on the given layer.</summary>
    private static string Probe(string name, float x, string layer = "Prop", int colliders = 1) =>
        $$"""
        { "name": "{{name}}", "layer": {{ShippedLayers.Of(layer)}}, "position": [{{x.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 0],
          "components": [{ "type": "PunchProbe" }, { "type": "Rigidbody2D", "BodyType": "Kinematic" },
            { "type": "CircleCollider2D", "Radius": 0.1 }{{(colliders > 1 ? """, { "type": "CircleCollider2D", "Radius": 0.1, "Offset": [0.05, 0] }""" : "")}}] }
        """;

    /// <summary>
    /// The hit order is static and would carry over from an earlier test, so it is cleared first.
    /// The test assembly's components are registered through the callback because the level's JSON
    /// names PunchProbe as a type. The caller has to dispose of both the game and the content it
    /// gets back.
    /// </summary>
    private static GameScope Start(LevelFixture level, out ContentFixture content)
    {
        PunchProbe.Order.Clear();
        return level.Start(out content, game => game.Scope.Engine.Resources.RegisterComponents(typeof(PunchProbe).Assembly));
    }

    private static PunchProbe ProbeNamed(string name) =>
        GameController.Instance.CurrentLevelPrefab!.Transform.Find(name)!.SceneObject.GetComponent<PunchProbe>()!;

    [Fact]
    public void TwoCollidersOfOneObjectAreOneTargetAndTwoObjectsAreTwo()
    {
        // A's two circles and B's one all lie within reach of the punch at 0.1, yet the fist must
        // hold two targets, not three, and punch A once.
        var level = new LevelFixture().Stickman(-2f, win: true).Object(Probe("A", 0f, colliders: 2)).Object(Probe("B", 0.2f));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(new Vector2(0.1f, 0f));

            Assert.Equal(1, ProbeNamed("A").Punches);
            Assert.Equal(1, ProbeNamed("B").Punches);
            Assert.Equal(2, game.Game.CurrentLevel!.HandObj!.Punchables.Count);
            Assert.Equal(["A", "B"], PunchProbe.Order);
        }
    }

    [Fact]
    public void ALayerOutsideTheMaskIsNeverCollected()
    {
        // The probe stands exactly where the punch lands, so only its layer can keep it from being
        // hit.
        var level = new LevelFixture().Stickman(-2f, win: true).Object(Probe("A", 0f, layer: "Ground"));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(Vector2.Zero);

            Assert.Equal(0, ProbeNamed("A").Punches);
        }
    }

    [Fact]
    public void TargetsAreFixedAtReleaseAndPunchedWhenTheFistArrives()
    {
        var level = new LevelFixture().Stickman(-2f, win: true).Object(Probe("A", 0f));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            PunchProbe probe = ProbeNamed("A");
            game.Host.Tap(Play.ToView(Vector2.Zero));
            // The probe leaves the punched spot after the release and before the fist gets there;
            // it is punched all the same.
            probe.Transform.Position = new Vector2(2f, 2f);
            Assert.Equal(0, probe.Punches);

            game.Host.RunFrames(8);

            Assert.Equal(1, probe.Punches);
        }
    }

    [Fact]
    public void APressDuringTheFlightOutDropsThePunchAndLeavesTheColliderOn()
    {
        var level = new LevelFixture().Stickman(-2f, win: true).Object(Probe("A", 0f));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            Hand hand = game.Game.CurrentLevel!.HandObj!;
            Vector2 view = Play.ToView(Vector2.Zero);
            game.Host.Tap(view);
            // This second press comes while the fist is still flying out. Twenty frames are more
            // than a whole punch needs, yet isPunch stays true although the fist is back at its
            // resting place.
            game.Host.Press(view);
            game.Host.RunFrames(20);

            Assert.Equal(0, ProbeNamed("A").Punches);
            Assert.Equal(hand.OriginalPos.X, hand.Transform.Position.X, 4);
            Assert.True(hand.isPunch);
            Assert.True(hand.GetComponent<Haymaker.Platform.Physics.CapsuleCollider2D>()!.Enabled);
        }
    }

    [Fact]
    public void ADestroyedTargetIsSkippedAndADeactivatedOneIsStillPunched()
    {
        var level = new LevelFixture().Stickman(-2f, win: true).Object(Probe("A", 0f)).Object(Probe("B", 0.15f));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            PunchProbe a = ProbeNamed("A");
            PunchProbe b = ProbeNamed("B");
            // The tap falls between the two probes and gathers both; only then is one destroyed
            // and the other switched off.
            game.Host.Tap(Play.ToView(new Vector2(0.07f, 0f)));
            Component.Destroy(a.SceneObject);
            b.SceneObject.SetActive(false);
            game.Host.RunFrames(10);

            Assert.Equal(0, a.Punches);
            Assert.Equal(1, b.Punches);
        }
    }

    [Fact]
    public void TheFistFliesInATenthOfASecondAndIsBackInAnother()
    {
        var level = new LevelFixture().Stickman(-2f, win: true);
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            Hand hand = game.Game.CurrentLevel!.HandObj!;
            Vector2 view = Play.ToView(new Vector2(1f, 1f));
            game.Host.Press(view);
            game.Host.RunFrames(2);
            game.Host.Release(view);
            // This frame takes in the release and starts the flight. A tenth of a second is 6
            // frames at 60 a second, so the fist has turned back after the next 6 and is at rest
            // after 7 more.
            game.Host.Step();
            Assert.True(hand.isPunch);
            Assert.False(hand.isBack);

            game.Host.RunFrames(6);
            Assert.True(hand.isBack);
            Assert.Equal(new Vector2(1f, 1f), hand.PunchPoint!.Position, new Vector2Comparer(0.05f));

            game.Host.RunFrames(7);
            Assert.False(hand.isPunch);
            Assert.Equal(hand.OriginalPos.Y, hand.Transform.Position.Y, 4);
        }
    }
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// A distance equal to the tolerance still counts as equal. With 0.05, (1.03, 1) matches (1,
    /// 1), but (1.04, 1.04) is about 0.057 away and does not.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Equal values must share a hash code, and vectors within the tolerance differ in their
    /// coordinates, so one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
