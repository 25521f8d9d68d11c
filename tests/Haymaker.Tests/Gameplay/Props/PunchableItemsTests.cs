/*
 * Checks the button, which punches a list of other objects a moment after the fist touches it.
 * PunchCounter components in the level record how often and in what order the punches arrive, and
 * the stickman in the list shows that a real target is reached too. The first test stops at the
 * moment the fist turns back to prove the delay, then presses again to prove that the button works
 * once. The second puts the button at the end of a long punch.
 */
using Haymaker.Gameplay;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class PunchableItemsTests
{
    [Fact]
    public void TheButtonPunchesItsListOnceInOrderATenthAfterTheTouchSkippingWhatCannotBePunched()
    {
        // The list runs last, plain, figure, first, the reverse of the order in the level, so a
        // button that followed the level's order would be caught. Plain has nothing punchable on
        // it and must not stop the entries after it.
        var level = new LevelFixture()
            .Stickman(-1.8f, win: true)
            .Object("""{ "name": "First", "id": "first", "position": [-1, 1], "components": [{ "type": "PunchCounter" }] }""")
            .Object("""{ "name": "Plain", "id": "plain", "position": [0, 1] }""")
            .Object("""{ "name": "Last", "id": "last", "position": [1, 1], "components": [{ "type": "PunchCounter" }] }""")
            .Prop("Button", "button", 1.2f, LevelFixture.Floor, """{ "button": { "punchableItems": ["#last", "#plain", "#s0/figure", "#first"] } }""");
        using GameScope game = level.Start(out ContentFixture content, g => g.Scope.Engine.Resources.RegisterComponents(typeof(PunchCounter).Assembly));
        using (content)
        {
            var first = game.Find<PunchCounter>("First");
            var last = game.Find<PunchCounter>("Last");
            Hand hand = game.Game.CurrentLevel!.HandObj!;
            var press = new System.Numerics.Vector2(1.2f, LevelFixture.Floor + 0.2f);

            // Tap starts the punch without playing it out, so the test can stop in the middle of
            // it.
            game.Host.Tap(Play.ToView(press));
            game.Host.RunUntil(() => hand.isBack, 30);
            // The fist has already touched the button here, yet nothing has been punched; the 0.15
            // seconds that follow outlast the delay of a tenth.
            Assert.Equal(0, last.Punches);
            game.Host.RunSeconds(0.15);

            Assert.Equal(1, last.Punches);
            Assert.Equal(1, first.Punches);
            // Only the relation is compared, because the counters share one static sequence whose
            // start depends on what ran before.
            Assert.True(last.FirstOrder < first.FirstOrder);
            Assert.True(game.Game.CurrentLevel!.Stickman(0).IsPunch);
            Assert.True(game.Find<PunchableItems>("button").IsPunch);

            game.Host.PunchAt(press);
            game.Host.RunSeconds(0.3);
            // Waiting 0.3 seconds, three times the delay, makes sure a second round would have
            // arrived.
            Assert.Equal(1, last.Punches);
            Assert.Empty(game.Scope.Errors);
        }
    }

    /// <summary>A long punch's last frame starts past a small button; the fist must still be touching it there.</summary>
    [Fact]
    public void AButtonAtTheFarEndOfALongPunchIsPressed()
    {
        // The ledge is 0.4 high and centred at 0.2, so its top is at 0.4, exactly where the button
        // stands.
        var level = new LevelFixture()
            .Stickman(1.8f, win: true)
            .Object("""{ "name": "Ledge", "layer": 1, "position": [-2.2, 0.2], "components": [{ "type": "BoxCollider2D", "Size": [1.2, 0.4] }] }""")
            .Prop("Button", "button", -2.2f, 0.4f, """{ "button": { "punchableItems": ["#s0/figure"] } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(new System.Numerics.Vector2(-2.2f, 0.55f));
            game.Host.RunSeconds(0.3);

            Assert.True(game.Find<PunchableItems>("button").IsPunch);
            Assert.True(game.Game.CurrentLevel!.Stickman(0).IsPunch);
        }
    }
}
