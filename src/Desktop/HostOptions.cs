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
    /// <summary>Screenshots at given frames: "frame:path".</summary>
    public List<(int frame, string path)> Shots = new();

    public const string Usage =
        "usage: RoboSteps [--scene NAME] [--level ID] [--frames N] [--screenshot FILE] [--data DIR] [--mute]\n" +
        "                 [--click FRAME:X,Y]... [--shot FRAME:FILE]...";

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
                case "--level": o.Level = Next(); if (o.Level == null) { error = "--level needs a level id"; return null; } break;
                case "--frames":
                    if (!int.TryParse(Next(), out o.Frames) || o.Frames < 1) { error = "--frames needs a positive number"; return null; }
                    break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = "--screenshot needs a file"; return null; } break;
                case "--data": o.DataFolder = Next() ?? o.DataFolder; break;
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
                case "--shot":
                {
                    var v = Next();
                    int colon = v?.IndexOf(':') ?? -1;
                    if (v == null || colon < 1 || !int.TryParse(v[..colon], out int f)) { error = "--shot needs FRAME:FILE"; return null; }
                    o.Shots.Add((f, v[(colon + 1)..]));
                    break;
                }
                case "-h": case "--help": error = "RoboSteps"; return null;
                default: error = "unknown option " + a; return null;
            }
        }
        return o;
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
