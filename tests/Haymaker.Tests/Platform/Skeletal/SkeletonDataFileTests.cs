/*
 * Tests loading skeleton files through SkeletonDataLibrary, both broken ones and those the game
 * ships. Broken or missing files must yield null data and one logged error that gives the file,
 * the place inside it and the reason, however often they are asked for. The shipped figures must
 * load without errors and contain the skins and animations listed here.
 */
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Platform.Templates;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Skeletal;

public sealed class SkeletonDataFileTests
{
    /// <summary>
    /// A valid bones member without the surrounding braces, so that a case can join it with a
    /// broken part. It is a constant because attribute arguments have to be.
    /// </summary>
    private const string Bones = """ "bones": [{ "name": "root" }, { "name": "arm", "parent": "root", "length": 1 }] """;
    /// <summary>
    /// A valid skins member, added to cases that test something else so that a missing skin is not
    /// what gets reported.
    /// </summary>
    private const string Skins = """ "skins": { "Plain": { "body": "#FFFFFF", "outline": "#000000" } } """;

    /// <summary>
    /// The place is a path from the root "$". A wrong value is reported at the value itself, such
    /// as $.bones[0].x, while something absent is reported at its holder: the missing "bones" at
    /// "$", the missing thickness at $.slots[0]. Text that is not JSON has no such path and gives a
    /// line instead. Each case holds a single mistake, so the expected place is unambiguous.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ """, "line ", "not valid JSON")]
    [InlineData("""{ "skins": {} }""", "$", "\"bones\" is missing")]
    [InlineData("""{ "bones": [{ "name": "root", "x": "left" }], """ + Skins + "}", "$.bones[0].x", "expected a number")]
    [InlineData("""{ "bones": [{ "name": "" }], """ + Skins + "}", "$.bones[0].name", "expected a non-empty text")]
    [InlineData("""{ "bones": [{ "name": "root" }, { "name": "arm", "parent": "ram" }], """ + Skins + "}", "$.bones[1].parent", "no bone named \"ram\"")]
    [InlineData("""{ "bones": [{ "name": "root" }, { "name": "arm" }], """ + Skins + "}", "$.bones[1]", "only the first bone may have no parent")]
    [InlineData("{" + Bones + """, "slots": [{ "name": "a", "bone": "leg", "type": "limb", "thickness": 1 }], """ + Skins + "}", "$.slots[0].bone", "no bone named \"leg\"")]
    [InlineData("{" + Bones + """, "slots": [{ "name": "a", "bone": "arm", "type": "limb" }], """ + Skins + "}", "$.slots[0]", "positive thickness")]
    [InlineData("{" + Bones + """, "slots": [{ "name": "a", "bone": "arm", "type": "blob", "radius": 1 }], """ + Skins + "}", "$.slots[0].type", "unknown slot type \"blob\"")]
    [InlineData("{" + Bones + """, "skins": { "Plain": { "body": "white", "outline": "#000000" } } }""", "$.skins.Plain.body", "not a colour")]
    [InlineData("{" + Bones + """, "skins": {} }""", "$.skins", "at least one skin")]
    [InlineData("{" + Bones + ", " + Skins + """, "animations": { "a": { "bones": { "arm": { "rotaet": [[0, 1]] } } } } }""", "$.animations.a.bones.arm.rotaet", "unknown field")]
    [InlineData("{" + Bones + ", " + Skins + """, "animations": { "a": { "bones": { "leg": { "rotate": [[0, 1]] } } } } }""", "$.animations.a.bones.leg", "no bone named \"leg\"")]
    [InlineData("{" + Bones + ", " + Skins + """, "animations": { "a": { "bones": { "arm": { "rotate": [[1, 1], [0.5, 2]] } } } } }""", "$.animations.a.bones.arm.rotate[1]", "after the key before it")]
    [InlineData("{" + Bones + ", " + Skins + """, "animations": { "a": { "bones": { "arm": { "translate": [[0, 1]] } } } } }""", "$.animations.a.bones.arm.translate[0]", "[time, x, y]")]
    [InlineData("{" + Bones + ", " + Skins + """, "animations": { "a": { "bones": { "arm": { "rotate": [[0, 1, "bouncy"]] } } } } }""", "$.animations.a.bones.arm.rotate[0][2]", "unknown ease \"bouncy\"")]
    [InlineData("{" + Bones + ", " + Skins + """, "animations": { "a": { "face": "angry" } } }""", "$.animations.a.face", "unknown face \"angry\"")]
    [InlineData("{" + Bones + ", " + Skins + """, "animations": { "a": { "duration": 0.5, "events": [{ "name": "e", "time": 1 }] } } }""", "$.animations.a.duration", "ends before the last key or event")]
    public void ABrokenFileIsLoggedOnceWithItsFilePlaceAndReasonAndGivesNoData(string json, string place, string reason)
    {
        using TemplateFiles files = new TemplateFiles().With("Skeletons/Broken", json);
        using var scope = new EngineScope(files.Root);
        SkeletonDataLibrary library = SkeletonDataLibrary.Of(scope.Engine.Resources);

        Assert.Null(library.Load("Skeletons/Broken"));
        // The second load must also give null but add no second error, so the library has to
        // remember that the file failed.
        Assert.Null(library.Load("Skeletons/Broken"));

        string error = Assert.Single(scope.Errors);
        // The place follows the file name directly, which pins the start of the path; the reason
        // is looked for separately and may stand anywhere in the message.
        Assert.Contains("Skeletons/Broken.json: " + place, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileIsLoggedOnceAndItsFiguresDrawNothing()
    {
        using var files = new TemplateFiles();
        using var scope = new EngineScope(files.Root);
        var camera = new Haymaker.Platform.Scene.SceneObject("Camera").AddComponent<Camera>();
        var list = new DrawList();

        // Two figures name the same missing asset, and Draw is called on each before any frame has
        // run. Drawing must cope with absent data, and the second figure must not repeat the
        // error.
        for (int i = 0; i < 2; i++)
        {
            var figure = new Haymaker.Platform.Scene.SceneObject("Figure").AddComponent<SkeletonAnimation>();
            figure.SkeletonDataAsset = "Skeletons/Ghost";
            figure.AnimationName = "idle";
            figure.Draw(list, camera);
            Assert.False(figure.IsValid);
        }
        // Running frames lets the figures start as well, which is another point where the missing
        // file could be reported again.
        scope.Host.RunFrames(3);

        Assert.Equal(0, list.Count);
        string error = Assert.Single(scope.Errors);
        Assert.Contains("Skeletons/Ghost.json: no such file", error, StringComparison.Ordinal);
        // The animation of a figure that has no data is not reported as missing on top.
        Assert.DoesNotContain(scope.Logged, l => l.Message.Contains("no animation", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Skeletons/Stickman", "Target,Spare", "idle,afraid,walk,win,lose,taunt,dizzy")]
    [InlineData("Skeletons/Face", "Target,Spare", "ko,dizzy,ouch")]
    [InlineData("Skeletons/Dog", "Default", "idle,move,lose")]
    public void TheGamesFiguresLoadWithTheirSkinsAndAnimations(string path, string skins, string animations)
    {
        // Without a folder argument the scope uses the game's own content rather than test files.
        using var scope = new EngineScope();

        SkeletonData? data = SkeletonDataLibrary.Of(scope.Engine.Resources).Load(path);

        Assert.NotNull(data);
        Assert.Empty(scope.Errors);
        // Skins are compared as a sequence, so their order in the file matters; animations are
        // looked up by name, so further ones may exist in any order.
        Assert.Equal(skins.Split(','), data.Skins.Select(s => s.Name));
        foreach (string name in animations.Split(','))
        {
            SkeletonAnimationClip clip = data.FindAnimation(name) ?? throw new Xunit.Sdk.XunitException($"{path} has no \"{name}\"");
            // A clip must last longer than zero seconds and must set a face, so an animation added
            // to these lists needs both in its file.
            Assert.True(clip.Duration > 0f, $"{path} \"{name}\" lasts no time");
            Assert.NotEqual(FaceExpression.None, clip.Face);
        }
    }
}
