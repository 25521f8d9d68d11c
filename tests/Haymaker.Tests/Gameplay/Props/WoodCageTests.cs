/*
 * Checks what does and does not get through a wooden cage with a stickman inside. Caged builds the
 * common level, and the tests add a button, a falling prop, a bomb or a lever. Opening by button
 * or lever leaves the stickman standing for a later punch, while a burst by weight or blast knocks
 * him down at once. The waits after a punch give delayed effects time to arrive.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

/// <summary>A wooden cage keeps the fist from its stickmen; heavy things and blasts burst it, buttons and levers open it.</summary>
public sealed class WoodCageTests
{
    private const float X = 1.5f;

    /// <summary>
    /// The caged man is Stickman(0), the one named in _inside. Stickman(1) stands far to the left
    /// as a bystander and shows whether an effect reaches too far.
    /// </summary>
    private static LevelFixture Caged(string cageWith = "") => new LevelFixture()
        .Stickman(X, win: true)
        .Stickman(-2.2f, lose: true)
        .Prop("WoodCage", "pen", X, LevelFixture.Floor, $$"""{ "cage": { "_inside": ["#s0/stickman"]{{cageWith}} } }""");

    [Fact]
    public void TheFistPassesHimByUntilAButtonOpensTheCageThenThePunchKnocksHimDown()
    {
        LevelFixture level = Caged().Prop("Button", "button", -1.0f, LevelFixture.Floor, """{ "button": { "punchableItems": ["#pen"] } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Stickman caged = game.Game.CurrentLevel!.Stickman(0);
            var cage = game.Find<WoodCage>("pen");

            // Aimed at the chest of the man inside: the fist must neither knock him down nor open
            // the cage.
            game.Host.PunchAt(LevelFixture.Chest(X));
            game.Host.RunSeconds(0.5);
            Assert.False(caged.IsPunch);
            Assert.True(cage.IsShut);

            // The button lists the cage as its target, so the cage is opened by a punch from the
            // button although the fist's own punch did nothing.
            game.Host.PunchAt(new Vector2(-1.0f, LevelFixture.Floor + 0.2f));
            game.Host.RunSeconds(0.3);
            Assert.False(cage.IsShut);
            Assert.True(cage.IsOpened);
            // Opening must not hurt him; that he falls only to the next punch proves the cage was
            // what kept the fist off.
            Assert.False(caged.IsPunch);

            game.Host.PunchAt(LevelFixture.Chest(X));
            Assert.True(caged.IsPunch);
            Assert.Empty(game.Scope.Errors);
        }
    }

    /// <summary>
    /// Both props fall from the same height above the middle of the cage, so the prop alone decides
    /// whether the cage bursts.
    /// </summary>
    [Theory]
    [InlineData("Boulder", true)]
    [InlineData("Ball", false)]
    public void AHeavyBodyFallingOnTheCageBurstsItAndKnocksHimDownALightOneDoesNot(string prefab, bool bursts)
    {
        LevelFixture level = Caged().Prop(prefab, "drop", X, LevelFixture.Floor + 3.2f);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            game.Host.RunSeconds(2.0);

            Assert.Equal(!bursts, game.Find<WoodCage>("pen").IsShut);
            Assert.Equal(bursts, game.Game.CurrentLevel!.Stickman(0).IsPunch);
            // The Burst child is shown only when the cage is broken by force, and stays hidden
            // under the ball.
            Assert.Equal(bursts, game.Find("pen/Burst").ActiveSelf);
        }
    }

    [Fact]
    public void ABlastReachesThroughTheBarsAndBurstsTheCage()
    {
        // The bomb lies 1.2 from the cage's centre and 2.5 from the bystander, so the blast must
        // reach the first and miss the second. F writes the height with a decimal point whatever
        // the machine's culture.
        LevelFixture level = Caged().Object($$"""{ "template": "Prefabs/Traps/GasBomb", "id": "bomb", "name": "bomb", "position": [0.3, {{PropLevel.F(LevelFixture.Floor + 0.3f)}}] }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(new Vector2(0.3f, LevelFixture.Floor + 0.3f));
            game.Host.RunSeconds(0.3);

            // The cage does not shield him here: one blast both knocks him down and breaks the
            // bars.
            Assert.True(game.Game.CurrentLevel!.Stickman(0).IsPunch);
            Assert.False(game.Find<WoodCage>("pen").IsShut);
            Assert.False(game.Game.CurrentLevel!.Stickman(1).IsPunch);
        }
    }

    [Fact]
    public void ALeverThatHidesTheCageLetsHimOutForTheFist()
    {
        // The lever hides the whole cage object instead of opening it, so the man inside must
        // become reachable without the cage being punched.
        LevelFixture level = Caged().Prop("Lever", "lever", -1.0f, LevelFixture.Floor, """{ "change": { "_showObjs": [], "_hideObjs": ["#pen"] } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(new Vector2(-1.0f, LevelFixture.Floor + 0.3f));
            game.Host.RunSeconds(0.2);
            Assert.False(game.Find("pen").ActiveSelf);

            game.Host.PunchAt(LevelFixture.Chest(X));
            Assert.True(game.Game.CurrentLevel!.Stickman(0).IsPunch);
        }
    }
}
