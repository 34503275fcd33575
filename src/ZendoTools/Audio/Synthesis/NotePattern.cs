namespace ZendoTools.Audio;

/// <summary>
/// A track's notes written as text, one token a step: a note ("A3", "F#4", "Bb2"), a chord ("A3+C4+E4"), "x" for a hit at the
/// instrument's own pitch ("X" for an accented one), "-" to hold what sounds one more step, "." for a rest. "|" marks bars
/// for the reader and takes no step.
/// </summary>
internal sealed class NotePattern
{
    /// <summary>One note: where it starts, how many steps it lasts, its frequency (0 for the instrument's own) and its loudness.</summary>
    public readonly record struct Note(int Step, int Length, float Frequency, float Velocity);

    private const float AccentVelocity = 1f;
    private const float HitVelocity = 0.65f;

    private NotePattern(List<Note> notes, int steps)
    {
        Notes = notes;
        Steps = steps;
    }

    public IReadOnlyList<Note> Notes { get; }

    /// <summary>Steps the pattern takes before it repeats.</summary>
    public int Steps { get; }

    /// <summary>The pattern, or none with the reason (the bad token and its step).</summary>
    public static NotePattern? Parse(string text, out string? problem)
    {
        problem = null;
        var notes = new List<Note>();
        var sounding = new List<int>();
        int step = 0;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "-")
            {
                if (sounding.Count == 0)
                {
                    problem = $"'-' at step {step + 1} holds nothing: no note sounds there";
                    return null;
                }
                foreach (int index in sounding) notes[index] = notes[index] with { Length = notes[index].Length + 1 };
            }
            else if (token == ".") sounding.Clear();
            else
            {
                sounding.Clear();
                foreach (var part in token.Split('+'))
                {
                    if (!TryNote(part, out float frequency, out float velocity))
                    {
                        problem = $"'{part}' at step {step + 1} is no note (write e.g. C4, F#3, Bb2, x, X, -, .)";
                        return null;
                    }
                    sounding.Add(notes.Count);
                    notes.Add(new Note(step, 1, frequency, velocity));
                }
            }
            step++;
        }
        if (step == 0)
        {
            problem = "the pattern has no steps";
            return null;
        }
        return new NotePattern(notes, step);
    }

    private static bool TryNote(string text, out float frequency, out float velocity)
    {
        frequency = 0f;
        velocity = 1f;
        if (text is "x" or "X")
        {
            velocity = text == "X" ? AccentVelocity : HitVelocity;
            return true;
        }
        if (text.Length < 2) return false;
        int semitone = "C.D.EF.G.A.B".IndexOf(text[0]);
        if (semitone < 0 || text[0] == '.') return false;
        int at = 1;
        if (text[at] == '#') { semitone++; at++; }
        else if (text[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(text.AsSpan(at), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int octave) || octave > 8)
            return false;
        int midi = 12 * (octave + 1) + semitone;
        frequency = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
