namespace RoboSteps.Desktop;

/// <summary>Command-line options of the host.</summary>
public sealed class HostOptions
{
    public string? Scene;
    public string? Level;
    public int Frames = -1;
    public string? Screenshot;
    public string DataFolder = DefaultDataFolder();
    public bool Mute;
    /// <summary>Scripted clicks for automation: "frame:x,y" in game pixels (origin top left).</summary>
    public List<(int frame, float x, float y)> Clicks = new();
    /// <summary>Scripted drags: pressed at the frame, moved over the given number of frames, released the frame after.</summary>
    public List<ScriptedDrag> Drags = new();
    /// <summary>Screenshots at given frames: "frame:path".</summary>
    public List<(int frame, string path)> Shots = new();
    /// <summary>The random seed the game starts from (a fresh process starts from the engine's own default).</summary>
    public int? Seed;
    /// <summary>Steps the game by a fixed 1/60 s a frame instead of the frame's real time.</summary>
    public bool FixedStepAsked;
    /// <summary>Prints the frame time statistics at exit.</summary>
    public bool Stats;
    /// <summary>Set by <c>--help</c>: print the usage and stop.</summary>
    public bool Help;

    /// <summary>
    /// True when the game advances a fixed 1/60 s a frame: asked for, or implied by the automation options, which
    /// replay input and take screenshots by frame number.
    /// </summary>
    public bool FixedStep => FixedStepAsked || Frames > 0 || Shots.Count > 0 || ScriptsPointer;

    /// <summary>True when frames wait for the 60 fps cap; a run that stops by itself (<c>--frames</c>) draws as fast as it can.</summary>
    public bool Throttled => Frames <= 0;

    /// <summary>True when the script drives the pointer: the real mouse is then not read.</summary>
    public bool ScriptsPointer => Clicks.Count > 0 || Drags.Count > 0;

    public const string Usage =
        "usage: RoboSteps [--scene NAME] [--level ID] [--frames N] [--screenshot FILE] [--data DIR] [--mute]\n" +
        "                 [--click FRAME:X,Y]... [--drag FRAME:X1,Y1:X2,Y2[:FRAMES]]... [--shot FRAME:FILE]... [--seed N]\n" +
        "                 [--fixed-step] [--stats]\n" +
        "  --level ID: a level id such as 1-03 (a level scene started without one opens its first level)\n" +
        "  --fixed-step: advance the game 1/60 s a frame (implied by --frames, --shot, --click and --drag)\n" +
        "  --stats: print the median, p95 and p99 of the update and drawing times of steady frames at exit\n" +
        "  automation: frames count from 1; X,Y in game pixels (1280 x 720, origin top left); a drag presses at FRAME,\n" +
        "  moves over FRAMES frames (default 8) and releases in the frame after; scripted pointer actions must not overlap";

    public static HostOptions? Parse(string[] args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--scene": o.Scene = Next(); if (o.Scene == null) { error = "--scene needs a name"; return null; } break;
                case "--level":
                    o.Level = Next();
                    if (o.Level == null || !IsLevelId(o.Level)) { error = $"--level needs a level id such as 1-03 (theme digit, hyphen, level number){(o.Level == null ? "" : ", not \"" + o.Level + "\"")}"; return null; }
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), out o.Frames) || o.Frames < 1) { error = "--frames needs a positive number"; return null; }
                    break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = "--screenshot needs a file"; return null; } break;
                case "--data":
                {
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir) || dir.StartsWith("--", StringComparison.Ordinal)) { error = "--data needs a folder"; return null; }
                    if (File.Exists(dir)) { error = $"--data needs a folder, and \"{dir}\" is a file"; return null; }
                    o.DataFolder = dir;
                    break;
                }
                case "--fixed-step": o.FixedStepAsked = true; break;
                case "--stats": o.Stats = true; break;
                case "--mute": o.Mute = true; break;
                case "--click":
                {
                    var v = Next();
                    var parts = v?.Split(':', ',');
                    if (parts is not { Length: 3 } || !int.TryParse(parts[0], out int f) ||
                        !float.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out float x) ||
                        !float.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out float y))
                    { error = "--click needs FRAME:X,Y"; return null; }
                    o.Clicks.Add((f, x, y));
                    break;
                }
                case "--drag":
                {
                    var d = ScriptedDrag.Parse(Next());
                    if (d == null) { error = "--drag needs FRAME:X1,Y1:X2,Y2[:FRAMES] (FRAME and FRAMES at least 1)"; return null; }
                    o.Drags.Add(d.Value);
                    break;
                }
                case "--seed":
                    if (!int.TryParse(Next(), out int seed)) { error = "--seed needs a whole number"; return null; }
                    o.Seed = seed;
                    break;
                case "--shot":
                {
                    var v = Next();
                    int colon = v?.IndexOf(':') ?? -1;
                    if (v == null || colon < 1 || !int.TryParse(v[..colon], out int f)) { error = "--shot needs FRAME:FILE"; return null; }
                    o.Shots.Add((f, v[(colon + 1)..]));
                    break;
                }
                case "-h": case "--help": o.Help = true; return o;
                default: error = "unknown option " + a; return null;
            }
        }
        error = o.OverlappingPointerActions();
        return error == null ? o : null;
    }

    /// <summary>The frames each scripted pointer action holds the pointer: a click its press and release frames, a drag from its press to its release.</summary>
    IEnumerable<(int first, int last, string what)> PointerSpans() =>
        Clicks.Select(c => (c.frame, c.frame + 1, $"click at frame {c.frame}"))
            .Concat(Drags.Select(d => (d.Frame, d.ReleaseFrame, $"drag at frame {d.Frame}")));

    string? OverlappingPointerActions()
    {
        var spans = PointerSpans().OrderBy(s => s.first).ToList();
        for (int i = 1; i < spans.Count; i++)
            if (spans[i].first <= spans[i - 1].last)
                return $"scripted pointer actions overlap: the {spans[i].what} starts before the {spans[i - 1].what} has released";
        return null;
    }

    /// <summary>A level id as the level buttons write it: one theme digit, a hyphen, a level number from 1.</summary>
    public static bool IsLevelId(string text)
    {
        var parts = text.Split('-');
        return parts.Length == 2 && parts[0].Length == 1 && char.IsDigit(parts[0][0]) && parts[1].Length is > 0 and <= 3
            && parts[1].All(char.IsAsciiDigit) && int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) >= 1;
    }

    static bool TryPoint(string text, out float x, out float y)
    {
        x = y = 0;
        var xy = text.Split(',');
        return xy.Length == 2 && float.TryParse(xy[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out x)
            && float.TryParse(xy[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out y)
            && float.IsFinite(x) && float.IsFinite(y);
    }

    /// <summary>A drag of pointer 0: from and to in game pixels, origin top left.</summary>
    public readonly record struct ScriptedDrag(int Frame, float X1, float Y1, float X2, float Y2, int Frames)
    {
        public const int DefaultFrames = 8;
        /// <summary>The frame in which the pointer is let go.</summary>
        public int ReleaseFrame => Frame + Frames + 1;

        public static ScriptedDrag? Parse(string? text)
        {
            var parts = text?.Split(':');
            if (parts is not { Length: 3 or 4 } || !int.TryParse(parts[0], out int frame) || frame < 1) return null;
            if (!TryPoint(parts[1], out float x1, out float y1) || !TryPoint(parts[2], out float x2, out float y2)) return null;
            int frames = DefaultFrames;
            if (parts.Length == 4 && (!int.TryParse(parts[3], out frames) || frames < 1)) return null;
            return new ScriptedDrag(frame, x1, y1, x2, y2, frames);
        }
    }

    static string DefaultDataFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) ? xdg
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : OperatingSystem.IsMacOS() ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support")
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "RoboSteps");
    }
}
