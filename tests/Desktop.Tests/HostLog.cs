using System.Globalization;

namespace RoboSteps.Desktop.Tests;

/// <summary>
/// The host's robosteps.log read back ("frame type message" per line) and set beside the log of the headless
/// play: both runs must write the same game lines in the same frames, so the first line that differs tells
/// where the host left the headless road.
/// </summary>
public static class HostLog
{
    public readonly record struct Line(int Frame, string Type, string Message)
    {
        public override string ToString() => $"{Frame,6} {Type,-9} {Message}";
    }

    /// <summary>Lines only the host writes (its devices, its automation, its screenshots, its platform calls).</summary>
    static readonly string[] HostOnly =
    {
        "sound switched off", "no sound device", "no Chinese font", "screenshot written: ", "screenshot failed: ",
        "the pointer is scripted", "random seed ", "host call (", "the host stops after frame ",
        "first frame drawn ", "no --level for ", "frame statistics: ", "a new scene: ",
    };

    public static string FirstLine(string message)
    {
        int nl = message.IndexOfAny(new[] { '\r', '\n' });
        return nl < 0 ? message : message[..nl];
    }

    /// <summary>The log file's message lines; continuation lines of long messages are left out.</summary>
    public static List<Line> Read(string path)
    {
        var lines = new List<Line>();
        foreach (var text in File.ReadLines(path))
        {
            if (text.Length < 18 || !int.TryParse(text.AsSpan(0, 7), NumberStyles.AllowLeadingWhite, CultureInfo.InvariantCulture, out int frame)
                || text[7] != ' ' || text[17] != ' ')
                continue;
            lines.Add(new Line(frame, text.Substring(8, 9).Trim(), text[18..]));
        }
        return lines;
    }

    /// <summary>The host's warning of a frame drawn partly outside the game's picture (it flickers in the window).</summary>
    public static readonly System.Text.RegularExpressions.Regex Flicker = new(@"^frame (\d+)(: part of the frame was drawn outside| drawn again for its screenshot)");

    public static IEnumerable<Line> GameLines(IEnumerable<Line> lines) =>
        lines.Where(l => !HostOnly.Any(h => l.Message.StartsWith(h, StringComparison.Ordinal)) && !Flicker.IsMatch(l.Message));

    /// <summary>The frames the host drew partly outside the game's picture.</summary>
    public static List<int> FlickeringFrames(IEnumerable<Line> lines) =>
        lines.Where(l => l.Message.Contains(": part of the frame was drawn outside", StringComparison.Ordinal)).Select(l => l.Frame).ToList();

    /// <summary>Null when the host wrote the same game lines in the same frames as the headless play; else where they part.</summary>
    public static string? Divergence(IReadOnlyList<Line> headless, IReadOnlyList<Line> host)
    {
        var a = GameLines(headless).ToList();
        var b = GameLines(host).ToList();
        int n = Math.Min(a.Count, b.Count);
        for (int i = 0; i < n; i++)
            if (a[i] != b[i]) return Around(a, b, i, $"the host's log leaves the headless play's at line {i}, frame {Math.Min(a[i].Frame, b[i].Frame)}");
        if (a.Count != b.Count)
            return Around(a, b, n, a.Count > b.Count ? $"the host's log stops at frame {(n > 0 ? b[n - 1].Frame : 0)}; the headless play goes on"
                : "the host wrote more than the headless play");
        return null;
    }

    static string Around(List<Line> headless, List<Line> host, int at, string what)
    {
        string Lines(List<Line> l) => string.Join("\n", l.Skip(Math.Max(0, at - 3)).Take(7).Select(x => "    " + x));
        return $"{what}\n  headless:\n{Lines(headless)}\n  host:\n{Lines(host)}";
    }
}
