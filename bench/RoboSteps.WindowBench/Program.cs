using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace RoboSteps.WindowBench;

/// <summary>
/// The window benchmarks, under Xvfb when there is no display:
///   compare [FRAMES]  the bare window, the busiest levels of both themes and the theme selection, each in its own
///                     process, one after the other (twice for the bare window), with their frame times and memory;
///   road [ROUNDS]     the memory road (see <see cref="MemoryRoad"/>) beside the bare window's peak;
///   bare FRAMES       the bare window alone (one process of "compare").
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "compare";
        int n = args.Length > 1 && int.TryParse(args[1], out int v) ? v : 0;
        switch (mode)
        {
            case "bare": return BareWindow.Run(n > 0 ? n : 900);
            case "road-headless": return MemoryRoad.Run(TempDir(), n > 0 ? n : 2, headless: true);
            case "road-host": return MemoryRoad.Run(args.Length > 2 ? args[2] : TempDir(), n > 0 ? n : 2);
            case "road": return Road(n > 0 ? n : 2);
            case "compare": return Compare(n > 0 ? n : 900);
            default:
                Console.Error.WriteLine("usage: RoboSteps.WindowBench [compare [FRAMES] | road [ROUNDS] | bare FRAMES]");
                return 2;
        }
    }

    static string TempDir() => Path.Combine(Path.GetTempPath(), "robosteps-bench-" + Guid.NewGuid().ToString("N"));

    static string HostDll() => Path.Combine(AppContext.BaseDirectory, "RoboSteps.dll");
    static string SelfDll() => Path.Combine(AppContext.BaseDirectory, "RoboSteps.WindowBench.dll");

    /// <summary>Runs a .NET program in a window of its own (under Xvfb without a display); its output.</summary>
    static string RunWindowed(string dll, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!display && File.Exists("/usr/bin/xvfb-run"))
        {
            psi.FileName = "/usr/bin/xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", dll }) psi.ArgumentList.Add(a);
        }
        else { psi.FileName = "dotnet"; psi.ArgumentList.Add(dll); }
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ROBOSTEPS_LANG"] = "en";
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) Console.Error.WriteLine($"{Path.GetFileName(dll)} {string.Join(" ", args)} exited {p.ExitCode}: {err.Result}");
        return output;
    }

    sealed record Figures(string What, double Median, double P95, double P99, double PeakMB);

    static Figures Read(string what, string output)
    {
        double Get(string line, string key)
        {
            var m = Regex.Match(output, line + @"\s+median\s+([\d.]+) ms\s+p95\s+([\d.]+) ms\s+p99\s+([\d.]+) ms");
            return m.Success ? double.Parse(m.Groups[key == "median" ? 1 : key == "p95" ? 2 : 3].Value, CultureInfo.InvariantCulture) : double.NaN;
        }
        var peak = Regex.Match(output, @"peak ([\d.]+) MB resident");
        return new Figures(what, Get("frame", "median"), Get("frame", "p95"), Get("frame", "p99"),
            peak.Success ? double.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN);
    }

    static Figures Bare(int frames, string what) => Read(what, RunWindowed(SelfDll(), new[] { "bare", frames.ToString(CultureInfo.InvariantCulture) }));

    static Figures Game(int frames, string what, params string[] start)
    {
        // the scene settles first: its opening tour and first pictures are not steady frames
        int total = frames + 600;
        var args = start.Concat(new[] { "--frames", total.ToString(CultureInfo.InvariantCulture), "--stats", "--mute", "--data", TempDir() });
        return Read(what, RunWindowed(HostDll(), args));
    }

    static int Compare(int frames)
    {
        // the bare window runs before, between and after the game's scenes, so that a machine whose load changes
        // during the run still sets each scene beside a bare window measured close to it
        var rows = new List<Figures> { Bare(frames, "bare window 1") };
        var scenes = new (string what, string[] args)[]
        {
            ("level 1-18", new[] { "--scene", "theme_1", "--level", "1-18" }),
            ("level 6-16", new[] { "--scene", "theme_6", "--level", "6-16" }),
            ("theme selection", new[] { "--scene", "theme_select" }),
        };
        for (int round = 1; round <= 2; round++)
        {
            foreach (var (what, args) in scenes) rows.Add(Game(frames, $"{what} ({round})", args));
            rows.Add(Bare(frames, $"bare window {round + 1}"));
        }
        var bares = rows.Where(r => r.What.StartsWith("bare", StringComparison.Ordinal)).ToList();
        double bare = bares.Select(b => b.Median).OrderBy(m => m).ElementAt(bares.Count / 2);
        double barePeak = bares.Max(b => b.PeakMB);
        Console.WriteLine($"{"",-22} {"median",8} {"p95",8} {"p99",8} {"x bare",7} {"peak MB",8} {"x bare",7}");
        foreach (var r in rows)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-22} {1,8:0.00} {2,8:0.00} {3,8:0.00} {4,7:0.00} {5,8:0.0} {6,7:0.00}",
                r.What, r.Median, r.P95, r.P99, r.Median / bare, r.PeakMB, r.PeakMB / barePeak));
        Console.WriteLine("frame times in ms (update and drawing, without the frame cap), steady frames only; \"x bare\" against the");
        Console.WriteLine("median of the bare window's medians and the largest of its peaks");
        return 0;
    }

    static int Road(int rounds)
    {
        var bare = Bare(300, "bare window");
        Console.WriteLine(RunWindowed(SelfDll(), new[] { "road-host", rounds.ToString(CultureInfo.InvariantCulture), TempDir() }));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "bare window peak {0:0.0} MB resident", bare.PeakMB));
        return 0;
    }
}
