using Raylib_cs;
using RoboSteps.Desktop;

namespace RoboSteps.WindowBench;

/// <summary>
/// The reference the game's frames are set against: a bare Raylib-cs window of the game's size that clears the
/// screen and draws 200 rectangles a frame, timed as the host times its frames (no frame cap, no vsync).
/// </summary>
public static class BareWindow
{
    public static int Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DesktopHost.GameWidth, DesktopHost.GameHeight, "bare window");
        Raylib.SetTargetFPS(0);
        var rng = new Random(1);
        var rects = Enumerable.Range(0, 200).Select(_ => (x: rng.Next(1200), y: rng.Next(660), w: 20 + rng.Next(80), h: 20 + rng.Next(60),
            c: new Color((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)255))).ToArray();
        var stats = new FrameStats();
        stats.SceneLoaded(0);
        for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            for (int i = 0; i < rects.Length; i++)
            {
                var r = rects[i];
                Raylib.DrawRectangle((r.x + frame) % 1200, r.y, r.w, r.h, r.c);
            }
            Raylib.EndDrawing();
            long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            stats.Add(frame, 0, (t1 - t0) * 1000.0 / System.Diagnostics.Stopwatch.Frequency, false);
        }
        Raylib.CloseWindow();
        foreach (var line in stats.Report()) Console.WriteLine(line);
        return 0;
    }
}
