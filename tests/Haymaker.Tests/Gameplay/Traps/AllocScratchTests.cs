/*
 * Measures how many bytes a frame the game allocates while a cannon fires eggs at a stickman, for
 * several variants of the level. Each case edits prefab JSON in the fixture's content folder
 * before the game starts, runs the level for a while to let it settle, then reads the thread's
 * allocation counter before and after 600 frames. The figure is printed for comparison and not
 * asserted.
 */
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class AllocScratchTests
{
    [Theory]
    [InlineData("solid", 0.5f)]
    [InlineData("trigger", 0.5f)]
    [InlineData("nobody", 0.5f)]
    [InlineData("solid", 100f)]
    [InlineData("solid-nodust", 0.5f)]
    [InlineData("trigger-nodust", 0.5f)]
    public void Alloc(string what, float interval)
    {
        var level = new LevelFixture().Stickman(2.5f, win: true).Object(Point("t0", 1.0f, Floor)).Object(Point("p0", 0f, 0f));
        level.Object(Place("Cannon", "k0", -1.2f, Floor, $$"""{ "cannon": { "targetPosition": "#t0", "fireInterval": {{F(interval)}} } }"""));
        level.Stickman(0.3f);
        var content = new ContentFixture().With("Levels/Level_1", level.Json());
        string p = "Prefabs/Traps/Egg";
        var node = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(content.Root, p + ".json")))!;
        var comps = node["components"]!.AsArray();
        // Runs backwards because RemoveAt shifts the later entries down; a forward loop would skip
        // the component after each removed one.
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            string type = (string)comps[i]!["type"]!;
            // Case names are matched by prefix and suffix, so trigger-nodust changes both the egg
            // and the dust, while solid leaves the egg as it is.
            if (what.StartsWith("trigger") && type == "CircleCollider2D") { comps[i]!["IsTrigger"] = true; }
            if (what == "nobody" && (type == "CircleCollider2D" || type == "Rigidbody2D")) { comps.RemoveAt(i); }
        }
        content.With(p, node.ToJsonString());
        if (what.EndsWith("nodust"))
        {
            string sp = Path.Combine(content.Root, "Prefabs/Stickman.json");
            var st = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(sp))!;
            foreach (var part in st["children"]![1]!["children"]!.AsArray())
            {
                var pc = part!["components"]!.AsArray();
                for (int i = pc.Count - 1; i >= 0; i--) { if ((string)pc[i]!["type"]! == "LandingDust") { pc.RemoveAt(i); } }
            }
            File.WriteAllText(sp, st.ToJsonString());
        }
        using GameScope game = new GameScope(contentRoot: content.Root).Started();
        using (content)
        {
            // Only the interval of 100 passes this test; the stickman is then knocked by a direct
            // call, without waiting for an egg to reach him.
            if (interval > 50) { game.Game.CurrentLevel!.Stickman(1).BoomExplotion(new(0.3f, Floor)); }
            game.Host.RunSeconds(8);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            game.Host.RunFrames(600);
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            Console.WriteLine($"ALLOC {what} {interval} {(b1 - b0) / 600.0} B/frame punched={game.Game.CurrentLevel!.Stickman(1).IsPunch}");
        }
    }
}
