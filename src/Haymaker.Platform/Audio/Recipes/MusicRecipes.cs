/*
 * Writes each background loop as text patterns handed to a MusicLoop, which is given the tempo and
 * the number of bars and returns the finished clip from Build. A token is one step: a note name,
 * several notes joined by plus signs for a chord, x for a drum stroke, or a dot where nothing new
 * starts. Eight steps make a bar of four beats, so at 120 BPM a step is 0.25 s and eight bars take
 * 16 s. Tuned tracks spell out the whole loop, while drum tracks give a single bar. The levels
 * below are shared by the loops, so changing one shifts the balance of several pieces at once.
 */
using Haymaker.Platform.Audio.Synth;

namespace Haymaker.Platform.Audio.Recipes;

/// <summary>The music: cheerful marimba and chip loops, written bar by bar (eight steps a bar).</summary>
internal static class MusicRecipes
{
    /// <summary>
    /// Used in full for the marimba melodies. Gameplay2 scales it to 0.35 for its chip lead and to
    /// 0.25 for the off-beat marimba chords, which must stay behind that lead.
    /// </summary>
    private const float Lead = 0.5f;
    /// <summary>
    /// The same in all four loops. Where a bass line leaves gaps, its length argument matches the
    /// spacing: 2 for notes mostly two steps apart, 4 in Menu1 for notes four steps apart.
    /// </summary>
    private const float Bass = 0.42f;
    /// <summary>
    /// Low because a pad entry is three notes at once, held with length 8 until the next bar's
    /// chord replaces it.
    /// </summary>
    private const float Pad = 0.14f;
    /// <summary>
    /// For chip figures that sound on every step under a melody, where a higher level would crowd
    /// it. Menu1 doubles it to 0.2 for bells that strike only once a bar.
    /// </summary>
    private const float Arp = 0.1f;
    /// <summary>
    /// As strong as the lead, since it marks the beat. Menu1 takes it down to 0.35 to stay gentle.
    /// </summary>
    private const float Kick = 0.5f;
    /// <summary>
    /// Strikes on the third and seventh steps, the second and fourth beats, in the three loops that
    /// use it. Menu1 has no snare.
    /// </summary>
    private const float Snare = 0.22f;
    /// <summary>
    /// The quietest level, because hats can be the busiest part: Gameplay2 plays one on all eight
    /// steps of the bar.
    /// </summary>
    private const float Hat = 0.07f;

    /// <summary>16 s at 120 BPM: C G Am F, C G F G.</summary>
    public static AudioClip Gameplay1() => new MusicLoop(120f, 8)
        .Track(Instrument.Marimba, Lead,
            "E5 G5 C6 . G5 E5 G5 .  D5 G5 B5 . A5 G5 D5 .  C5 E5 A5 . G5 E5 C5 .  F5 A5 C6 . A5 G5 F5 . " +
            "E5 G5 C6 . D6 C6 G5 .  B5 . D6 . B5 G5 D5 .  A5 C6 F5 A5 G5 F5 E5 .  D5 . G5 . B4 . D5 .")
        .Track(Instrument.Bass, Bass,
            "C3 . C3 . G2 . C3 .  G2 . G2 . D3 . G2 .  A2 . A2 . E3 . A2 .  F2 . F2 . C3 . F2 . " +
            "C3 . C3 . G2 . C3 .  G2 . G2 . D3 . G2 .  F2 . F2 . C3 . F2 .  G2 . G2 . D3 . B2 .", length: 2)
        .Track(Instrument.Pad, Pad,
            "C4+E4+G4 . . . . . . .  B3+D4+G4 . . . . . . .  C4+E4+A4 . . . . . . .  C4+F4+A4 . . . . . . . " +
            "C4+E4+G4 . . . . . . .  B3+D4+G4 . . . . . . .  C4+F4+A4 . . . . . . .  B3+D4+G4 . . . . . . .", length: 8)
        .Track(Instrument.Chip, Arp,
            "C5 E5 G5 E5 C5 E5 G5 E5  B4 D5 G5 D5 B4 D5 G5 D5  A4 C5 E5 C5 A4 C5 E5 C5  A4 C5 F5 C5 A4 C5 F5 C5 " +
            "C5 E5 G5 E5 C5 E5 G5 E5  B4 D5 G5 D5 B4 D5 G5 D5  A4 C5 F5 C5 A4 C5 F5 C5  B4 D5 G5 D5 B4 D5 G5 D5")
        .Track(Instrument.Kick, Kick, "x . . . x . . .")
        .Track(Instrument.Snare, Snare, ". . x . . . x .")
        .Track(Instrument.Hat, Hat, ". x . x . x . x")
        .Build("musicGameplay1");

    /// <summary>About 14.5 s at 132 BPM, chip lead over an octave-jumping bass: F C Dm Bb, F C Bb C.</summary>
    public static AudioClip Gameplay2() => new MusicLoop(132f, 8)
        .Track(Instrument.Chip, Lead * 0.7f,
            "A5 . C6 A5 F5 . C6 .  G5 . E5 G5 C6 . G5 .  F5 . A5 F5 D5 . A5 .  D6 . Bb5 F5 D5 . F5 . " +
            "A5 C6 A5 F5 A5 C6 F6 .  E6 . C6 G5 E5 . G5 .  F5 G5 A5 Bb5 D6 . Bb5 .  C6 . G5 . E5 . C5 .")
        .Track(Instrument.Bass, Bass,
            "F2 F3 F2 F3 F2 F3 F2 F3  C2 C3 C2 C3 C2 C3 C2 C3  D2 D3 D2 D3 D2 D3 D2 D3  Bb1 Bb2 Bb1 Bb2 Bb1 Bb2 Bb1 Bb2 " +
            "F2 F3 F2 F3 F2 F3 F2 F3  C2 C3 C2 C3 C2 C3 C2 C3  Bb1 Bb2 Bb1 Bb2 Bb1 Bb2 Bb1 Bb2  C2 C3 C2 C3 C2 C3 E2 G2")
        .Track(Instrument.Marimba, Lead * 0.5f,
            ". . A4+C5 . . . A4+C5 .  . . G4+C5 . . . G4+E5 .  . . F4+A4 . . . F4+A4 .  . . F4+Bb4 . . . F4+D5 . " +
            ". . A4+C5 . . . A4+C5 .  . . G4+C5 . . . G4+E5 .  . . F4+Bb4 . . . F4+D5 .  . . G4+C5 . . . G4+E5 .")
        .Track(Instrument.Kick, Kick, "x . . . x . . x")
        .Track(Instrument.Snare, Snare, ". . x . . . x .")
        .Track(Instrument.Hat, Hat, "x x x x x x x x")
        .Build("musicGameplay2");

    /// <summary>9.6 s at 100 BPM, gentle: G Em C D with bells on the bar lines.</summary>
    public static AudioClip Menu1() => new MusicLoop(100f, 4)
        .Track(Instrument.Marimba, Lead,
            "B4 D5 G5 . D5 . B4 .  B4 E5 G5 . E5 . B4 .  C5 E5 G5 . A5 G5 E5 .  D5 F#5 A5 . F#5 E5 D5 .")
        .Track(Instrument.Bass, Bass,
            "G2 . . . D3 . . .  E2 . . . B2 . . .  C3 . . . G2 . . .  D3 . . . A2 . . .", length: 4)
        .Track(Instrument.Pad, Pad,
            "G3+B3+D4 . . . . . . .  G3+B3+E4 . . . . . . .  G3+C4+E4 . . . . . . .  F#3+A3+D4 . . . . . . .", length: 8)
        .Track(Instrument.Bell, Arp * 2f,
            "G6 . . . . . . .  B6 . . . . . . .  G6 . . . . . . .  F#6 . . . . . . .")
        .Track(Instrument.Kick, Kick * 0.7f, "x . . . x . . .")
        .Track(Instrument.Hat, Hat, ". . x . . . x .")
        .Build("musicMenu1");

    /// <summary>About 8.6 s at 112 BPM, bouncy: D A Bm G.</summary>
    public static AudioClip Select1() => new MusicLoop(112f, 4)
        .Track(Instrument.Marimba, Lead,
            "F#5 . A5 F#5 D5 . A5 .  E5 . A5 E5 C#5 . E5 .  D5 . F#5 D5 B4 . F#5 .  G5 F#5 E5 D5 B4 . D5 .")
        .Track(Instrument.Chip, Arp,
            "D5 F#5 A5 F#5 D5 F#5 A5 F#5  C#5 E5 A5 E5 C#5 E5 A5 E5  B4 D5 F#5 D5 B4 D5 F#5 D5  B4 D5 G5 D5 B4 D5 G5 D5")
        .Track(Instrument.Bass, Bass,
            "D3 . D3 A2 D3 . A2 .  A2 . A2 E2 A2 . E2 .  B2 . B2 F#2 B2 . F#2 .  G2 . G2 D3 G2 . D3 .", length: 2)
        .Track(Instrument.Kick, Kick, "x . . x x . . .")
        .Track(Instrument.Snare, Snare, ". . x . . . x .")
        .Track(Instrument.Hat, Hat, ". x . x . x . x")
        .Build("musicSelect1");
}
