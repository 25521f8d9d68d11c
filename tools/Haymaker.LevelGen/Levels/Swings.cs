using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>51–60: wrecking balls on ropes, weights held by a stickman, water to keep walkers out of.</summary>
    private static void Swings(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(51, "Wrecking ball").Teaches("punch the ball on the rope: it swings through")
            .Rope(0.0f, 2.6f).Target(0.9f).Target(1.5f).Spare(-1.8f)
            .Hint(0.0f, -1.2f));
        add.Add(new LevelBuilder(52, "Swing low").Teaches("a swing that must miss the spare")
            .Rope(-0.6f, 3.0f).Spare(0.6f, 0.4f).Block(0.1f, 1.1f, 0.4f).Target(-1.6f).Target(-2.2f)
            .Hint(-0.6f, -0.8f));
        add.Add(new LevelBuilder(53, "Two ropes").Teaches("two balls, two groups")
            .Rope(-1.4f, 2.4f).Rope(1.4f, 2.4f).Target(-2.2f).Target(-0.6f).Target(2.3f).Spare(0.4f)
            .Hint(-1.4f, -0.6f).Hint(1.4f, -0.6f));
        add.Add(new LevelBuilder(54, "Hold on").Teaches("he holds the weight: knock him and it drops")
            .Block(-2.9f, -0.9f, 1.6f).Target(-1.6f, 1.6f, out string h0).HeldRope(-0.4f, 2.8f, h0).Target(-0.4f).Spare(1.4f)
            .HintAt(-1.6f, 1.6f));
        add.Add(new LevelBuilder(55, "Held over spares").Teaches("the weight would fall on a spare")
            .Block(0.6f, 2.9f, 1.8f).Target(1.8f, 1.8f, out string h1).HeldRope(0.0f, 3.0f, h1).Spare(0f).Target(-1.8f)
            .HintAt(-1.8f));
        add.Add(new LevelBuilder(56, "Drop and swing").Teaches("a held weight and a wrecking ball")
            .Block(-2.9f, -1.4f, 1.8f).Target(-2.1f, 1.8f, out string h2).HeldRope(-0.9f, 3.0f, h2).Target(-0.9f).Rope(1.2f, 2.8f).Target(2.0f).Spare(0.3f)
            .HintAt(-2.1f, 1.8f).Hint(1.2f, -1.0f));
        add.Add(new LevelBuilder(57, "Water").Teaches("a walker who steps in the water is lost")
            .Water(1.4f, 2.8f, Floor).Target(-2.0f, Floor, new Walk(-2.0f, 2.4f, 0.8f)).Spare(-0.9f, 0.8f).Block(-1.5f, -0.3f, 0.8f)
            .Hint(-1.3f, Floor + Chest));
        add.Add(new LevelBuilder(58, "Pond").Teaches("water, a bomb and a spare")
            .Water(-0.8f, 0.8f, Floor).Target(-2.3f, Floor, new Walk(-2.3f, 0.0f, 0.35f)).Bomb(1.6f, Floor + 0.3f).Target(2.3f).Target(1.0f, -0.4f)
            .Block(0.6f, 1.4f, -0.4f, -0.8f).Spare(-1.0f, 1.0f).Block(-1.6f, -0.4f, 1.0f)
            .Hint(-1.8f, Floor + Chest).Hint(1.6f, Floor + 0.3f));
        add.Add(new LevelBuilder(59, "Spikes and rope").Teaches("the ball knocks the walker off his path")
            .Spikes(1.4f, 2.8f, Floor).Target(-2.0f, Floor, new Walk(-2.0f, 2.4f, 1.0f)).Rope(-0.3f, 2.8f).Target(0.6f, 0.7f).Block(0.1f, 1.1f, 0.7f)
            .Hint(-1.2f, Floor + Chest).HintAt(0.6f, 0.7f));
        add.Add(new LevelBuilder(60, "Anvil").Teaches("a held weight over a huddle")
            .Block(1.0f, 2.9f, 2.0f).Target(2.0f, 2.0f, out string h3).HeldRope(0.0f, 3.2f, h3).Target(0.0f).Spare(-0.7f).Spare(0.7f).Target(-1.9f)
            .HintAt(2.0f, 2.0f).HintAt(-1.9f));
    }

    /// <summary>61–70: cannons and their gunners, a stickman shot from a cannon, bouncy edges.</summary>
    private static void Cannons(List<LevelBuilder> add)
    {
        add.Add(new LevelBuilder(61, "Cannon").Teaches("knock the gunner and the eggs stop")
            .Cannon(-1.2f, Floor, 1.0f, Floor + 0.1f).Target(2.0f).Water(-0.2f, 0.6f, Floor, 0.3f)
            .Hint(-2.0f, Floor + Chest).HintAt(2.0f));
        add.Add(new LevelBuilder(62, "Crossfire").Teaches("a spare walks into the line of fire")
            .Cannon(-1.4f, 0.6f, 1.0f, Floor + 0.7f).Block(-2.9f, -0.9f, 0.6f).Spare(2.5f, Floor, new Walk(2.5f, -0.5f, 0.35f))
            .Hint(-2.2f, 0.6f + Chest));
        add.Add(new LevelBuilder(63, "Smash it").Teaches("punch the cannon itself: its pieces fly")
            .Cannon(1.0f, Floor, -1.0f, Floor + 0.1f, flip: true).Spare(2.3f).Target(-1.8f, 0.4f).Block(-2.6f, -1.0f, 0.4f)
            .Hint(1.0f, Floor + 0.4f).HintAt(-1.8f, 0.4f));
        add.Add(new LevelBuilder(64, "Human cannonball").Teaches("touch the loaded cannon: it fires him")
            .ShootCannon(-1.4f, Floor, 1.8f, 1.8f).Target(1.4f).Spare(0.3f)
            .Hint(-1.4f, Floor + 0.4f).HintAt(1.4f));
        add.Add(new LevelBuilder(65, "Over the wall").Teaches("fire him over the wall")
            .ShootCannon(1.6f, Floor, -1.6f, 2.5f, flip: true).Block(-0.3f, 0.3f, 0.6f, Floor).Spare(-0.9f).Target(-2.0f)
            .Hint(1.6f, Floor + 0.4f).HintAt(-2.0f));
        add.Add(new LevelBuilder(66, "Two cannons").Teaches("a cannon guarding a cannon")
            .Cannon(-1.5f, 0.8f, 0.4f, Floor + 0.1f).Block(-2.9f, -0.7f, 0.8f).ShootCannon(1.6f, Floor, -0.6f, 3.2f, flip: true).Spare(-0.6f)
            .Hint(-2.1f, 0.8f + Chest).Hint(1.6f, Floor + 0.4f));
        add.Add(new LevelBuilder(67, "Bumpers").Teaches("bouncy edges send them back")
            .Borders().Crate(-1.6f, Floor, 0.5f, 0.5f).Ball(1.6f, Floor).Target(-2.3f).Target(2.3f).Target(0f, 1.6f).Block(-0.6f, 0.6f, 1.6f).Spare(-1.0f).Spare(1.0f)
            .HintAt(-2.3f).HintAt(2.3f));
        add.Add(new LevelBuilder(68, "Bounce bomb").Teaches("bouncy edges and a bomb")
            .Borders().Bomb(0f, Floor + 0.3f).Target(-0.9f).Target(0.9f).Spare(-2.4f, 1.0f).Block(-2.9f, -1.8f, 1.0f).Target(2.3f, 1.0f).Block(1.8f, 2.9f, 1.0f)
            .Hint(0f, Floor + 0.3f).HintAt(2.3f, 1.0f));
        add.Add(new LevelBuilder(69, "Fire at will").Teaches("a cannon, a bomb and a vase")
            .Cannon(1.6f, 0.8f, -0.2f, Floor + 0.1f, flip: true).Block(0.8f, 2.9f, 0.8f).Bomb(-1.5f, Floor + 0.3f).Target(-2.2f).Target(-0.8f).Vase(0.2f, Floor)
            .Hint(2.1f, 0.8f + Chest).Hint(-1.5f, Floor + 0.3f));
        add.Add(new LevelBuilder(70, "Cannon snow").Teaches("fire the loaded one, free the frozen one")
            .ShootCannon(-1.6f, Floor, 1.4f, 2.0f).SnowBall(1.4f, Floor).Spare(0.1f)
            .Hint(-1.6f, Floor + 0.4f).Hint(1.4f, Floor + 0.6f));
    }
}
