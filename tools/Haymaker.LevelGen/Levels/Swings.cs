/*
 * Builds levels 51 to 70 as fluent chains, one statement per level, each appended to the caller's
 * list. Calls that place a figure or cage can hand back its id through an out parameter, and later
 * calls in the chain use that id to tie things together: a cage to its occupant, a button to what
 * it works, a held weight to its holder, an ending to its actor. A piece must therefore be placed
 * before anything that names it. The program then turns each builder into a level file, passing in
 * the stored solution's punches where there are any.
 */
using static Haymaker.LevelGen.LevelBuilder;

namespace Haymaker.LevelGen;

public static partial class Catalog
{
    /// <summary>51–60: cages the fist cannot reach into, wrecking balls and held weights that can, water.</summary>
    private static void Swings(List<LevelBuilder> add)
    {
        // The button is given c51, the cage's own id, not a51, the man inside, so pressing it
        // opens the cage and leaves him to be punched. That is why the hints run button first,
        // then target. Out variables declared in a statement stay in scope for the whole method,
        // so the level number at the end of each id keeps the names from clashing.
        add.Add(new LevelBuilder(51, "Locked up").Teaches("a wooden cage: the fist cannot reach in; the button opens it")
            .Target(1.5f, Floor, out string a51).WoodCage(1.1f, 1.9f, Floor, out string c51, a51).Spare(-0.4f, Floor, out string s51)
            .Block(-2.9f, -1.5f, 0.4f).Button(-2.2f, 0.4f, c51)
            .Hint(-2.2f, 0.55f).HintAt(1.5f)
            .EndingCheer(s51).Sound("endingCheer"));
        // The hint has to sit on the ball, not on the rope's anchor: same x, and 3.85 below the
        // rope's y, here 1.95 - 3.85 = -1.9. Every rope level in both methods keeps this offset,
        // so move the hint along with the rope.
        add.Add(new LevelBuilder(52, "Wrecking ball").Teaches("punch the ball on the rope: it smashes the cage")
            .Rope(1.0f, 1.95f).Target(2.2f, Floor, out string a52).WoodCage(1.8f, 2.6f, Floor, a52).Spare(-1.6f)
            .Hint(1.0f, -1.9f));
        // Only the ledge cage hands out its own id, g53, because only that one is opened by a
        // button; the two the ball smashes need no name. HintAt repeats the target's own
        // coordinates (2.27, 0.4), so the two must be changed together.
        add.Add(new LevelBuilder(53, "Back swing").Teaches("the ball swings there and back for two cages; the button opens the one on the ledge")
            .Rope(-1.0f, 1.95f).Target(-2.2f, Floor, out string a53).WoodCage(-2.6f, -1.8f, Floor, a53)
            .Target(0.3f, Floor, out string b53).WoodCage(-0.1f, 0.7f, Floor, b53)
            .Block(1.1f, 2.9f, 0.4f).Target(2.27f, 0.4f, out string c53).WoodCage(1.9f, 2.65f, 0.4f, out string g53, c53).Button(1.5f, 0.4f, g53)
            .Spare(2.3f)
            .Hint(-1.0f, -1.9f).Hint(1.5f, 0.55f).HintAt(2.27f, 0.4f));
        // The middle man's button is given m54 + "/figure", a path below the target, instead of a
        // cage id: it knocks him inside his cage rather than opening it, so no further punch or
        // hint is needed for him.
        add.Add(new LevelBuilder(54, "Two ropes").Teaches("two balls for two cages; the button knocks the one between")
            .Rope(-1.2f, 1.95f).Rope(1.2f, 1.95f)
            .Target(-2.3f, Floor, out string a54).WoodCage(-2.7f, -1.9f, Floor, a54)
            .Target(2.3f, Floor, out string b54).WoodCage(1.9f, 2.7f, Floor, b54)
            .Target(0f, -0.4f, out string m54).WoodCage(-0.4f, 0.4f, -0.4f, m54).Block(-0.5f, 0.5f, -0.4f)
            .Block(-2.9f, -1.9f, 1.0f).Button(-2.4f, 1.0f, m54 + "/figure").Spare(2.4f, 1.0f).Block(1.9f, 2.9f, 1.0f)
            .Hint(-1.2f, -1.9f).Hint(1.2f, -1.9f).Hint(-2.4f, 1.15f));
        // Without the DirectOnPurpose reason the level checker would report this level as won by
        // direct punches; with it, the checker complains if direct punches stop winning. The
        // direct script goes left to right, so it presses the holder at -1.8 before the caged man
        // at -0.3, and skips the latter if the falling weight has already knocked him.
        add.Add(new LevelBuilder(55, "Hold on").Teaches("he holds the weight: knock him and it drops into the cage").DirectOnPurpose("the held weight's first level: its holder is the one in reach, and knocking him is the lesson; the drop does the rest")
            .Block(-2.9f, -1.0f, 1.4f).Target(-1.8f, 1.4f, out string h55).HeldRope(-0.3f, 2.6f, h55)
            .Target(-0.3f, Floor, out string a55).WoodCage(-0.7f, 0.1f, Floor, a55).Spare(1.5f)
            .HintAt(-1.8f, 1.4f));
        // h56 is used twice: it puts the holder in his cage and makes him the one whose knock
        // releases the weight. The weight hangs at x -0.5, the same x as a56, so it falls onto
        // that cage.
        add.Add(new LevelBuilder(56, "Locked holder").Teaches("the ball knocks the caged holder, his weight drops; the button opens the last cage")
            .Block(1.5f, 2.9f, -0.6f).Target(2.3f, -0.6f, out string h56).WoodCage(1.95f, 2.65f, -0.6f, h56)
            .Rope(1.1f, 3.85f).HeldRope(-0.5f, 2.6f, h56)
            .Target(-0.5f, Floor, out string a56).WoodCage(-0.9f, -0.1f, Floor, a56).Spare(0.9f)
            .Block(-2.9f, -1.5f, 0.4f).Target(-2.4f, 0.4f, out string b56).WoodCage(-2.8f, -2.0f, 0.4f, out string c56, b56).Button(-1.75f, 0.4f, c56)
            .Hint(1.1f, 0.0f).Hint(-1.75f, 0.55f).HintAt(-2.4f, 0.4f));
        // The spare's walk runs from 0.5 to 2.6 and the water covers 2.0 to 2.8, so he has 1.5 of
        // dry ground before he is lost. Moving the water's left edge or the start of the walk
        // changes the time the player has.
        add.Add(new LevelBuilder(57, "Water").Teaches("a walker who steps in the water is lost: swing, open and punch before he gets there")
            .Rope(-1.0f, 1.95f).Target(-2.2f, Floor, out string a57).WoodCage(-2.6f, -1.8f, Floor, a57)
            .Block(0.4f, 2.9f, 0.8f).Water(2.0f, 2.8f, 0.8f, 0.4f).Spare(0.5f, 0.8f, out string s57, new Walk(0.5f, 2.6f, 0.12f, Loop: false))
            .Target(1.8f, Floor, out string b57).WoodCage(1.4f, 2.2f, Floor, out string c57, b57).Button(0.8f, Floor, c57)
            .Hint(-1.0f, -1.9f).Hint(0.8f, Floor + 0.15f).HintAt(1.8f)
            .EndingWave(s57).Sound("endingWave", lose: "endingFlee"));
        // Here the walker is a target, with 2.7 to go from -2.3 to the pond's edge at 0.4. His
        // hint is at -1.8, ahead of his start, because he is already moving. The button again
        // takes a "/figure" path, so it knocks the man on the ledge.
        add.Add(new LevelBuilder(58, "Pond").Teaches("stop the walker before the pond, swing for one cage; the button knocks the other")
            .Water(0.4f, 1.3f, Floor).Target(-2.3f, Floor, new Walk(-2.3f, 1.0f, 0.45f))
            .Rope(1.5f, 1.95f).Target(2.35f, Floor, out string a58).WoodCage(2.0f, 2.7f, Floor, a58)
            .Target(-0.9f, 0.6f, out string b58).WoodCage(-1.3f, -0.5f, 0.6f, b58).Block(-1.5f, -0.3f, 0.6f)
            .Block(-2.9f, -2.0f, 1.4f).Button(-2.45f, 1.4f, b58 + "/figure").Spare(2.45f, 1.2f).Block(2.0f, 2.9f, 1.2f)
            .Hint(-1.8f, Floor + Chest).Hint(1.5f, -1.9f).Hint(-2.45f, 1.55f));
        // The hint order matters: the button at 1.25 stands outside the holder's cage (1.6 to 2.4)
        // and must come first, since the fist cannot reach him until it opens.
        add.Add(new LevelBuilder(59, "Key and drop").Teaches("open the holder's cage, then knock him: the weight does the rest; the ball takes the other cage")
            .Block(1.0f, 2.9f, 1.6f).Target(2.0f, 1.6f, out string h59).WoodCage(1.6f, 2.4f, 1.6f, out string c59, h59)
            .HeldRope(0.5f, 3.0f, h59).Target(0.5f, Floor, out string a59).WoodCage(0.1f, 0.9f, Floor, a59).Spare(2.0f)
            .Button(1.25f, 1.6f, c59)
            .Rope(-1.6f, 1.95f).Target(-2.4f, Floor, out string b59).WoodCage(-2.8f, -2.0f, Floor, b59)
            .Hint(1.25f, 1.75f).HintAt(2.0f, 1.6f).Hint(-1.6f, -1.9f));
        // One cage takes two ids, so one falling weight serves both men. They stand at -0.5 and
        // 0.1, and both their midpoint and the cage's (-0.85 to 0.45) are -0.2, the x of the held
        // weight. Keep all three aligned.
        add.Add(new LevelBuilder(60, "Anvil").Teaches("ball, holder, weight: one punch for a caged pair; the button for the last")
            .Block(1.5f, 2.9f, -0.6f).Target(2.3f, -0.6f, out string h60).WoodCage(1.95f, 2.65f, -0.6f, h60)
            .Rope(1.2f, 3.85f).HeldRope(-0.2f, 2.6f, h60)
            .Target(-0.5f, Floor, out string a60).Target(0.1f, Floor, out string b60).WoodCage(-0.85f, 0.45f, Floor, a60, b60)
            .Spare(-2.2f, 0.8f).Block(-2.9f, -1.6f, 0.8f).Target(-2.3f, Floor, out string d60).WoodCage(-2.7f, -1.9f, Floor, out string c60, d60).Button(-1.3f, Floor, c60)
            .Hint(1.2f, 0.0f).Hint(-1.3f, Floor + 0.15f).HintAt(-2.3f));
    }

    /// <summary>61–70: cannons and their gunners, a stickman shot from a cannon, bouncy edges.</summary>
    private static void Cannons(List<LevelBuilder> add)
    {
        // The gunner comes with the cannon, so there is no Target call; the hint finds him at
        // -2.4, chest height above the block's top at 0.4. The reason text keeps the checker from
        // reporting a direct win.
        add.Add(new LevelBuilder(61, "Cannon").Teaches("knock the gunner before the spare walks into the eggs").DirectOnPurpose("the cannon's first level: knocking its gunner before the walker reaches the line of fire is the lesson")
            .Cannon(-1.6f, 0.4f, 1.0f, Floor + 0.1f).Block(-2.9f, -0.8f, 0.4f)
            .Spare(2.5f, Floor, out string s61, new Walk(2.5f, -0.5f, 0.35f))
            .Hint(-2.4f, 0.4f + Chest)
            .EndingCheer(s61).LoseFlee(s61).Sound("endingCheer", lose: "endingFlee"));
        // A spare's cannon is hinted 0.2 to the right of its x and 0.4 above its base, while a
        // loaded cannon is hinted at its own x. Level 69 uses the same offsets.
        add.Add(new LevelBuilder(62, "Smash it").Teaches("his gunner is to spare: smash the cannon, its pieces burst the cage; the button opens the other")
            .SpareCannon(0.7f, Floor, 2.6f, 2.0f).Target(2.3f, Floor, out string a62).WoodCage(1.95f, 2.65f, Floor, a62)
            .Block(-2.9f, -1.5f, 0.0f).Target(-2.3f, Floor, out string b62).WoodCage(-2.7f, -1.9f, Floor, out string k62, b62)
            .Button(-1.0f, Floor, k62)
            .Hint(0.9f, Floor + 0.4f).Hint(-1.0f, Floor + 0.15f).HintAt(-2.3f));
        // The rope is hung higher because its cage stands on a ledge at 0.4: 4.5 - 3.85 puts the
        // ball, and its hint, at 0.65 instead of -1.9.
        add.Add(new LevelBuilder(63, "Human cannonball").Teaches("touch the loaded cannon: he flies into the cage; the ball swings into the other")
            .ShootCannon(-1.6f, Floor, 1.6f, -1.8f).Target(1.8f, Floor, out string a63).WoodCage(1.4f, 2.2f, Floor, a63).Spare(-2.3f, 0.6f).Block(-2.9f, -1.7f, 0.6f)
            .Block(1.5f, 2.9f, 0.4f).Target(2.4f, 0.4f, out string b63).WoodCage(2.05f, 2.75f, 0.4f, b63).Rope(1.2f, 4.5f)
            .Hint(-1.6f, Floor + 0.4f).Hint(1.2f, 0.65f));
        add.Add(new LevelBuilder(64, "Fire and open").Teaches("fire him into the far cage; the button beside the other opens it")
            .ShootCannon(-1.8f, Floor, 2.2f, -1.6f).Target(2.2f, Floor, out string a64).WoodCage(1.8f, 2.6f, Floor, a64)
            .Target(-2.2f, 1.2f, out string b64).WoodCage(-2.6f, -1.8f, 1.2f, out string k64, b64).Block(-2.9f, -0.7f, 1.2f).Button(-1.25f, 1.2f, k64)
            .Spare(1.0f, 0.4f).Block(0.5f, 1.5f, 0.4f)
            .Hint(-1.8f, Floor + 0.4f).Hint(-1.25f, 1.35f).HintAt(-2.2f, 1.2f));
        add.Add(new LevelBuilder(65, "Bumpers").Teaches("bouncy edges send the boulder back down into the cage; the button opens the other")
            .Borders().Boulder(1.5f, Floor)
            .Target(2.32f, Floor, out string a65).WoodCage(1.95f, 2.7f, Floor, a65).Spare(-2.3f)
            .Block(-2.9f, -1.3f, 0.4f).Target(-2.3f, 0.4f, out string b65).WoodCage(-2.7f, -1.9f, 0.4f, out string k65, b65)
            .Button(-1.3f, Floor, k65)
            .Hint(1.5f, -2.2f).Hint(-1.3f, Floor + 0.15f).HintAt(-2.3f, 0.4f));
        // The cage is wide enough for both men, with 0.35 to spare beyond each (1.45 to 2.75
        // around 1.8 and 2.4), and needs both ids to hold them both.
        add.Add(new LevelBuilder(66, "Two cages").Teaches("fire him into one cage; the button opens the other")
            .ShootCannon(-1.9f, Floor, 2.0f, -1.9f).Target(1.8f, Floor, out string a66).Target(2.4f, Floor, out string b66).WoodCage(1.45f, 2.75f, Floor, a66, b66)
            .Target(-2.2f, 0.8f, out string c66).WoodCage(-2.6f, -1.8f, 0.8f, out string k66, c66).Block(-2.9f, -1.4f, 0.8f)
            .Block(0.4f, 1.6f, -0.2f).Button(1.0f, -0.2f, k66).Spare(0.2f, 1.4f).Block(-0.3f, 0.7f, 1.4f)
            .Hint(-1.9f, Floor + 0.4f).Hint(1.0f, -0.05f).HintAt(-2.2f, 0.8f));
        // The two sides mirror each other, so change them in pairs. The ending acts on the man
        // inside the middle cage, reached as jail67 + "/man"; he is not the spare on the floor
        // below, whose id is not taken.
        add.Add(new LevelBuilder(67, "Double bumper").Teaches("a boulder for each bouncy edge, a cage at the foot of each")
            .Borders().Boulder(-1.5f, Floor).Boulder(1.5f, Floor)
            .Target(-2.32f, Floor, out string a67).WoodCage(-2.7f, -1.95f, Floor, a67).Target(2.32f, Floor, out string b67).WoodCage(1.95f, 2.7f, Floor, b67)
            .Spare(0f).Block(-0.6f, 0.6f, 0.4f).Cage(0f, 0.4f, out string jail67)
            .Hint(-1.5f, -2.2f).Hint(1.5f, -2.2f)
            .EndingOpenCage(jail67).EndingWave(jail67 + "/man").Sound("endingFreed"));
        add.Add(new LevelBuilder(68, "Bounce bomb").Teaches("bouncy edges and a bomb: blast the cage, not the spare")
            .Borders().Bomb(-1.5f, 0.7f).Block(-2.0f, -1.0f, 0.4f)
            .Target(-2.4f, 0.4f, out string a68).WoodCage(-2.8f, -2.0f, 0.4f, a68).Block(-2.9f, -2.0f, 0.4f)
            .Target(0.9f).Spare(2.3f, 1.0f).Block(1.8f, 2.9f, 1.0f).Target(-0.3f, Floor, out string b68).WoodCage(-0.7f, 0.1f, Floor, b68)
            .Hint(-1.5f, 0.7f).HintAt(0.9f));
        // No cage hands out an id because no button opens one. The bomb's y is 0.3 above the
        // surface it rests on, as in level 68, and its hint uses the same point.
        add.Add(new LevelBuilder(69, "Fire at will").Teaches("three cages, three ways in: the bomb, the loaded cannon, and the spare's cannon smashed")
            .Bomb(-2.0f, Floor + 0.3f).Target(-2.4f, -1.0f, out string a69).WoodCage(-2.75f, -2.05f, -1.0f, a69).Block(-2.9f, -1.9f, -1.0f)
            .Block(-1.2f, 0.2f, 0.0f).ShootCannon(-0.6f, 0.0f, 2.2f, 0.8f)
            .Block(1.6f, 2.9f, 0.0f).Target(2.3f, 0.0f, out string c69).WoodCage(1.9f, 2.7f, 0.0f, c69)
            .SpareCannon(1.3f, Floor, 2.6f, 2.0f).Target(2.35f, Floor, out string b69).WoodCage(2.0f, 2.7f, Floor, b69)
            .Hint(-2.0f, Floor + 0.3f).Hint(-0.6f, 0.4f).Hint(1.5f, Floor + 0.4f));
        add.Add(new LevelBuilder(70, "Cannon snow").Teaches("fire the loaded one into the cage, free the frozen one up high")
            .ShootCannon(-1.6f, Floor, 1.6f, -1.8f).Target(1.3f, Floor, out string a70).WoodCage(0.9f, 1.7f, Floor, a70)
            .SnowBall(2.25f, 0.2f).Block(1.7f, 2.9f, 0.2f).Spare(-2.4f)
            .Hint(-1.6f, Floor + 0.4f).Hint(2.25f, 0.8f).Hint(2.25f, 0.2f + Chest));
    }
}
