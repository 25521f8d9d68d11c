/*
 * Turns a note letter, an optional accidental and an octave into a frequency by way of a semitone
 * number. TryHz does the parsing and returns false on a bad name, where Hz throws. Of goes through
 * Hz, so one bad name fails the whole array.
 */
namespace Haymaker.Platform.Audio.Synth;

/// <summary>Note names to frequencies, equal temperament on A4 = 440 Hz: "C5", "F#4", "Bb3".</summary>
public static class Notes
{
    public static float Hz(string name)
    {
        if (!TryHz(name, out float hz))
        {
            throw new FormatException($"\"{name}\" is not a note name (like C5, F#4 or Bb3)");
        }
        return hz;
    }

    public static bool TryHz(ReadOnlySpan<char> name, out float hz)
    {
        hz = 0f;
        if (name.Length < 2)
        {
            return false;
        }
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0)
        {
            return false;
        }
        int at = 1;
        // The octave stays the letter's own, so Cb4 comes out as 59, the same as B3.
        if (name[at] is '#' or 'b')
        {
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }
        // Only digits pass: a sign, a space or a missing octave fails.
        if (!int.TryParse(name[at..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int octave))
        {
            return false;
        }
        // A4 gives 5 * 12 + 9 = 69, the reference subtracted below.
        int midi = ((octave + 1) * 12) + semitone;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    /// <summary>Several note names at once, for chords and arpeggios.</summary>
    public static float[] Of(params string[] names)
    {
        var hz = new float[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            hz[i] = Hz(names[i]);
        }
        return hz;
    }
}
