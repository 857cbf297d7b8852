namespace RoboSteps.Game.Art;

/// <summary>
/// A short looping tune: 4/4 bars in a major key, one chord per bar (the scale degree of its root),
/// and a melody written as scale degrees.
/// <para>
/// Melody notation, bars separated by "|": a token is a degree 1..7 (or "r" for a rest), each "'"
/// raises it an octave and each "," lowers it, and ":n" gives its length in eighths (2 when left
/// out). Every bar holds 8 eighths.
/// </para>
/// </summary>
internal sealed record Song(
    string Name,
    int Bpm,
    int Root,
    int[] Chords,
    string Melody,
    Song.Lead LeadVoice,
    Song.Comping ChordStyle,
    Song.Bassline BassStyle,
    int Drums)
{
    public enum Lead { SoftSquare, Marimba, Pluck, Bell, SoftSaw, Flute }

    public enum Comping { Offbeat, Arpeggio, Pad, Strum }

    public enum Bassline { RootFifth, Half, Eighths, Walk }

    public const int BeatsPerBar = 4;
    public const int EighthsPerBar = 8;

    static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };

    public int Bars => Chords.Length;

    /// <summary>Seconds per bar.</summary>
    public float BarSeconds => BeatsPerBar * 60f / Bpm;

    /// <summary>Samples per bar at the synthesis rate (the tempos are chosen to make this whole).</summary>
    public int BarSamples => (int)Math.Round(Synth.Rate * BeatsPerBar * 60.0 / Bpm);

    /// <summary>The semitone offset of a scale degree (1-based, any octave) from the root.</summary>
    public static int Degree(int degree)
    {
        int d = degree - 1;
        int octave = (int)Math.Floor(d / 7.0);
        return MajorScale[d - octave * 7] + 12 * octave;
    }

    /// <summary>One melody note: start and length in eighths from the top of the loop, MIDI note (null: rest).</summary>
    public readonly record struct Note(int Start, int Length, int? Midi);

    /// <summary>The melody's notes, and a problem per bar that does not hold exactly 8 eighths.</summary>
    public (List<Note> notes, List<string> problems) ParseMelody()
    {
        var notes = new List<Note>();
        var problems = new List<string>();
        string[] bars = Melody.Split('|');
        if (bars.Length != Bars) problems.Add($"{Name}: {bars.Length} melody bars for {Bars} chords");
        for (int bar = 0; bar < bars.Length; bar++)
        {
            int pos = 0;
            foreach (string token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string body = token;
                int length = 2;
                int colon = token.IndexOf(':');
                if (colon >= 0)
                {
                    body = token[..colon];
                    if (!int.TryParse(token[(colon + 1)..], out length) || length <= 0)
                    {
                        problems.Add($"{Name}: bad length in \"{token}\"");
                        length = 2;
                    }
                }
                int? midi = null;
                if (body != "r")
                {
                    if (body.Length == 0 || body[0] < '1' || body[0] > '7')
                    {
                        problems.Add($"{Name}: bad note \"{token}\"");
                    }
                    else
                    {
                        int octave = body.Count(c => c == '\'') - body.Count(c => c == ',');
                        midi = Root + Degree(body[0] - '0') + 12 * octave;
                    }
                }
                notes.Add(new Note(bar * EighthsPerBar + pos, length, midi));
                pos += length;
            }
            if (pos != EighthsPerBar) problems.Add($"{Name}: bar {bar + 1} holds {pos} eighths");
        }
        return (notes, problems);
    }
}
