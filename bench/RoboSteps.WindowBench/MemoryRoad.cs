using System.Globalization;
using RoboSteps.Desktop;
using RoboSteps.Engine;
using RoboSteps.Game.Scenes;

namespace RoboSteps.WindowBench;

/// <summary>
/// The memory road: the real host, in its window, taken twice through the splash, the start page, the title, the
/// theme selection, a story, the robot choice, each theme's level map with three of its levels (and a grid level of the mine)
/// and back to the title, each scene loaded as its button loads it and shown for a few seconds of game time. Prints the
/// resident memory at each stop and the peak at the end of each round.
/// </summary>
public static class MemoryRoad
{
    static readonly (string scene, string? level, float seconds)[] Stops = MakeStops();

    static (string scene, string? level, float seconds)[] MakeStops()
    {
        var stops = new List<(string, string?, float)>
        {
            ("splash", null, 3), ("logo", null, 2), ("title", null, 3), ("theme_select", null, 2), ("theme_plot", null, 2),
            ("theme_robotselect", null, 2),
        };
        for (int theme = 1; theme <= 6; theme++)
        {
            stops.Add(($"theme_{theme}_select", null, 2));
            foreach (int n in new[] { 1, 9, theme == 6 ? 16 : 18 })
                stops.Add(($"theme_{theme}", $"{theme}-{n:00}", 7));
            // the mine's map also leads to the grid levels, which open in the same scene
            if (theme == 4) stops.Add(("theme_4", "4-3", 7));
        }
        return stops.ToArray();
    }

    public static int Run(string dataDir, int rounds, bool headless = false)
    {
        const float Dt = EngineLoop.DefaultFrameTime;
        var schedule = new List<(int frame, string scene, string? level, string what)>();
        int at = 1;
        for (int round = 1; round <= rounds; round++)
        {
            foreach (var (scene, level, seconds) in Stops)
            {
                schedule.Add((at, scene, level, $"round {round} {scene}{(level != null ? " " + level : "")}"));
                at += (int)MathF.Ceiling(seconds / Dt);
            }
            schedule.Add((at, "title", null, $"round {round} title"));
            at += (int)MathF.Ceiling(2 / Dt);
            schedule.Add((at, "", null, $"round {round} end"));
        }
        int last = at + 1;
        var args = new[] { "--frames", last.ToString(CultureInfo.InvariantCulture), "--mute", "--stats", "--data", dataDir };
        var options = HostOptions.Parse(args, out string? error) ?? throw new InvalidOperationException(error);
        var host = new DesktopHost(options);
        int next = 0;
        host.AfterUpdate = frame =>
        {
            while (next < schedule.Count && schedule[next].frame == frame)
            {
                var (_, scene, level, what) = schedule[next++];
                // the memory of the stop before, measured when the next one starts
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-28} resident {1,6:0.0} MB  peak {2,6:0.0} MB  managed {3,5:0.0} MB  pictures {4,3} {5,5:0.0} MB",
                    what, ProcessMemory.ResidentMB(), ProcessMemory.PeakResidentMB(), GC.GetTotalMemory(false) / 1048576.0,
                    host.Drawer?.Pictures.Count ?? 0, (host.Drawer?.Pictures.Bytes ?? 0) / 1048576.0));
                if (scene.Length == 0) continue;
                if (level != null) LevelEntry.Prepare(level);
                SceneManager.LoadScene(scene);
            }
        };
        if (!headless) return host.Run();
        // the same road without a window: what the runtime and the game hold without the GL driver and the textures
        Prefs.Open(Path.Combine(dataDir, "settings.json"));
        Screen.width = DesktopHost.GameWidth; Screen.height = DesktopHost.GameHeight;
        RoboSteps.Game.RoboStepsGame.Install();
        SceneManager.LoadScene(RoboSteps.Game.RoboStepsGame.FirstScene);
        for (int frame = 1; frame <= last; frame++)
        {
            EngineLoop.Tick(Dt);
            host.AfterUpdate(frame);
            RenderQueue.Collect();
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "headless peak {0:0.0} MB resident", ProcessMemory.PeakResidentMB()));
        return 0;
    }
}
