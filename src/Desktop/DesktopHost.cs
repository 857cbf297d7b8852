using Raylib_cs;
using RoboSteps.Engine;
using RoboSteps.Game;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Desktop;

/// <summary>
/// The window: the game is drawn at its own resolution straight into the window, scaled into a letterbox;
/// the mouse (pointer 0) becomes the game's pointer, Escape its back key. The game advances by each frame's real
/// time (clamped), or by a fixed 1/60 s for automation, so scripted runs behave as the headless tests.
/// </summary>
public sealed class DesktopHost
{
    public const int GameWidth = 1280, GameHeight = 720;
    readonly HostOptions options;

    public DesktopHost(HostOptions options) { this.options = options; }

    sealed class DesktopPlatform : IPlatformHost
    {
        public bool quit;
        public void OpenURL(string url)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            {
                Debug.LogWarning("not opening a non-web address: " + url);
                return;
            }
            try
            {
                var psi = OperatingSystem.IsWindows() ? new System.Diagnostics.ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                    : new System.Diagnostics.ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                if (!OperatingSystem.IsWindows()) psi.ArgumentList.Add(uri.AbsoluteUri);
                System.Diagnostics.Process.Start(psi);
                Debug.Log("opened in the browser: " + uri.AbsoluteUri);
            }
            catch (Exception e) { Debug.LogWarning("could not open the browser: " + e.Message); }
        }
        public void Quit() => quit = true;
        public object? CallHost(string method, params object[] args) { Debug.Log("host call (no phone host on the desktop): " + method); return null; }
    }

    /// <summary>What the host measures and writes while it runs (read by the benchmarks that drive it).</summary>
    public FrameStats? Stats { get; private set; }
    /// <summary>The drawer while the window is open.</summary>
    public SceneDrawer? Drawer { get; private set; }

    /// <summary>Called after each frame's update with the frame number (the benchmarks drive the game through it).</summary>
    public Action<int>? AfterUpdate;

    /// <summary>
    /// Checks what the command line asks to start on (the game is installed, no window is open yet): null when it
    /// can start, else the one line that says why not.
    /// </summary>
    public string? CheckStart()
    {
        if (options.Scene != null && !SceneManager.HasScene(options.Scene))
            return $"there is no scene \"{options.Scene}\"; scenes: {string.Join(", ", SceneManager.SceneNames)}";
        return null;
    }

    public int Run()
    {
        Debug.EchoToConsole = Environment.GetEnvironmentVariable("ROBOSTEPS_ECHO_LOG") == "1";
        Directory.CreateDirectory(options.DataFolder);
        Application.persistentDataPath = options.DataFolder;
        var platform = new DesktopPlatform();
        Application.Host = platform;
        Prefs.Open(Path.Combine(options.DataFolder, "settings.json"));
        Screen.width = GameWidth; Screen.height = GameHeight;
        if (options.Seed is int seed) { Rng.InitState(seed); Debug.Log("random seed " + seed); }
        RoboStepsGame.Install();
        if (CheckStart() is { } problem)
        {
            Console.Error.WriteLine("RoboSteps: " + problem);
            Debug.LogError(problem);
            return 2;
        }

        NativeHeap.Tune();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        // vsync only where frames wait for the cap anyway; measured and scripted runs draw as fast as they can
        if (options.Throttled && !options.Stats) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(GameWidth, GameHeight, "RoboSteps");
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0); // the host paces its frames itself, polling the input while it waits

        RaylibAudioBackend? audio = null;
        if (!options.Mute)
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) { audio = new RaylibAudioBackend(); Audio.Backend = audio; }
            else Debug.Log("no sound device: the game runs silent");
        }
        else Debug.Log("sound switched off (--mute)");

        var drawer = Drawer = new SceneDrawer();
        if (!drawer.HasCjkFont && Application.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional)
        {
            Debug.Log("no Chinese font on this system: the English texts are used");
            Application.systemLanguage = SystemLanguage.English;
        }
        RenderTexture2D? target = null; // the game's picture for screenshots, made at the first one
        bool screenshotTaken = false;

        var stats = Stats = options.Stats ? new FrameStats() : null;
        int frame = 0;
        bool trimHeap = false;
        SceneManager.sceneLoaded += (scene, _) => { Debug.Log("scene loaded: " + scene.name); stats?.SceneLoaded(frame); trimHeap = true; drawer.Pictures.SceneChanged(); };
        if (options.ScriptsPointer) Debug.Log("the pointer is scripted: the mouse is not read");
        StartScene();

        var pacer = new FramePacer(options.FixedStep);
        var young = new YoungCollector();
        var input = new InputPump();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double frameStart = clock.Elapsed.TotalSeconds - EngineLoop.DefaultFrameTime;
        bool failed = false;
        while (!Raylib.WindowShouldClose() && !platform.quit)
        {
            double now = clock.Elapsed.TotalSeconds;
            double real = now - frameStart;
            frameStart = now;
            frame++;
            var box = Letterbox();
            var scripted = options.ScriptsPointer ? FeedScript(frame) : null;
            input.Feed(box, GameWidth, GameHeight, readMouse: scripted == null);

            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            pacer.Advance(real);
            AfterUpdate?.Invoke(frame);
            long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            audio?.Update();
            if (scripted != null) LogScripted(scripted);

            int made = drawer.PicturesMade;
            long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
            drawer.Prepare(box);
            Raylib.BeginDrawing();
            if (box.Width != GameWidth || box.Height != GameHeight) Raylib.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(box);
            Raylib.EndDrawing(); // swaps and polls the input
            input.Collect();
            long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
            stats?.Add(frame, Ms(t1 - t0), Ms(t3 - t2), drawer.PicturesMade != made);
            if (frame == 1) Debug.Log($"first frame drawn {SinceProcessStart():0.000} s after the process started");

            var shots = options.Shots.Where(s => s.frame == frame).Select(s => s.path).Concat(Camera.TakeRenderRequests().Select(r => r.path)).ToList();
            if (frame == options.Frames && options.Screenshot != null) { shots.Add(options.Screenshot); screenshotTaken = true; }
            if (shots.Count > 0)
            {
                // screenshots are of the game's picture at its own size, whatever the window's
                target ??= Raylib.LoadRenderTexture(GameWidth, GameHeight);
                drawer.Prepare();
                Raylib.BeginTextureMode(target.Value);
                drawer.Draw();
                Raylib.EndTextureMode();
                foreach (var path in shots) failed |= !Save(target.Value, path);
            }
            long pictureBytes = drawer.Pictures.Bytes;
            drawer.EndFrame();
            young.EndFrame();
            // the C heap keeps what the old scene and released textures freed until it is handed back
            if (trimHeap || drawer.Pictures.Bytes < pictureBytes - (1 << 20)) { NativeHeap.Trim(); trimHeap = false; }
            if (options.Frames > 0 && frame >= options.Frames) break;
            if (options.Throttled)
            {
                // the rest of the frame's 1/60 s: the input is read meanwhile, so quick taps and clicks are not lost
                while (clock.Elapsed.TotalSeconds - frameStart < EngineLoop.DefaultFrameTime - 0.0015)
                {
                    System.Threading.Thread.Sleep(1);
                    input.Poll();
                }
            }
        }
        if (options.Screenshot != null && !screenshotTaken)
        {
            target ??= Raylib.LoadRenderTexture(GameWidth, GameHeight);
            drawer.Prepare();
            Raylib.BeginTextureMode(target.Value);
            drawer.Draw();
            Raylib.EndTextureMode();
            failed |= !Save(target.Value, options.Screenshot);
        }
        Debug.Log($"the host stops after frame {frame}");
        if (stats != null) foreach (var line in stats.Report()) { Console.WriteLine(line); Debug.Log(line); }
        if (stats != null) { string line = $"young generation collected {young.Forced} times by the host"; Console.WriteLine(line); Debug.Log(line); }
        if (stats != null) { string line = $"scene composite made {drawer.CompositesMade} times, standing in for {drawer.ComposedItems} items at the end"; Console.WriteLine(line); Debug.Log(line); }
        Application.Quit();
        drawer.Dispose();
        if (target is { } t) Raylib.UnloadRenderTexture(t);
        audio?.Dispose();
        if (audio != null) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        Prefs.Save();
        if (failed) Console.Error.WriteLine("RoboSteps: a screenshot could not be written (see the log)");
        return failed ? 1 : 0;
    }

    static double SinceProcessStart()
    {
        try { return (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds; }
        catch (Exception) { return double.NaN; }
    }

    static double Ms(long ticks) => ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>
    /// The scripted pointer of this frame (pointer 0, game pixels with the origin top left turned to the game's
    /// bottom-left origin): a click queues its press and release together, so the game sees the press in this
    /// frame and the release in the next; a drag presses in its first frame, moves in each of the following ones
    /// and releases in the frame after its last move.
    /// </summary>
    /// <returns>The presses and releases the game takes in this frame, to be logged with what they hit.</returns>
    List<(bool press, float x, float y)> FeedScript(int frame)
    {
        var taken = new List<(bool, float, float)>();
        foreach (var (f, x, y) in options.Clicks)
        {
            if (f == frame)
            {
                var p = new Vector2(x, GameHeight - y);
                Input.QueuePress(0, p);
                Input.QueueRelease(0, p);
                taken.Add((true, x, y));
            }
            else if (f == frame - 1) taken.Add((false, x, y));
        }
        foreach (var d in options.Drags)
        {
            if (frame < d.Frame || frame > d.ReleaseFrame) continue;
            Vector2 from = new(d.X1, GameHeight - d.Y1), to = new(d.X2, GameHeight - d.Y2);
            int step = frame - d.Frame;
            if (step == 0) { Input.QueuePress(0, from); taken.Add((true, d.X1, d.Y1)); }
            else if (step <= d.Frames) Input.QueueMove(0, Vector2.Lerp(from, to, step / (float)d.Frames));
            else { Input.QueueRelease(0, to); taken.Add((false, d.X2, d.Y2)); }
        }
        return taken;
    }

    /// <summary>One line per scripted press or release with the object it met, so a replay that goes astray shows where.</summary>
    static string ScriptedPointerLine(bool press, float x, float y, GameObject? hit) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "scripted {0} at ({1:0.##},{2:0.##}) {3} {4}",
            press ? "press" : "release", x, y, press ? "on" : "over", hit?.name ?? "nothing");

    static void LogScripted(List<(bool press, float x, float y)> taken)
    {
        foreach (var (press, x, y) in taken) Debug.Log(ScriptedPointerLine(press, x, y, UICamera.lastHit.gameObject));
    }

    void StartScene()
    {
        string scene = options.Scene ?? RoboStepsGame.FirstScene;
        string? level = options.Level;
        // a level scene started without a level opens its first one
        if (level == null && LevelSceneBuilder.Themes.FirstOrDefault(t => LevelSceneBuilder.SceneName(t) == scene) is int theme and > 0)
        {
            level = $"{theme}-01";
            Debug.Log($"no --level for \"{scene}\": opening its first level, {level}");
        }
        if (level != null) LevelEntry.Prepare(level);
        SceneManager.LoadScene(scene);
    }

    static Rectangle Letterbox()
    {
        float ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        float scale = Math.Min(ww / GameWidth, wh / GameHeight);
        float w = GameWidth * scale, h = GameHeight * scale;
        return new Rectangle((ww - w) / 2f, (wh - h) / 2f, w, h);
    }

    /// <summary>
    /// Writes the game's picture as an image file (the extension names the format); false, with a log line, when it
    /// could not be written. No folder is made: the path's folder must exist.
    /// </summary>
    static bool Save(RenderTexture2D target, string path)
    {
        string ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext is not (".png" or ".bmp" or ".tga" or ".jpg" or ".jpeg" or ".qoi"))
        {
            Debug.LogError($"screenshot failed: \"{path}\" has no image extension this host writes (.png, .bmp, .tga, .jpg, .qoi)");
            return false;
        }
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null && !Directory.Exists(dir))
        {
            Debug.LogError($"screenshot failed: the folder {dir} does not exist");
            return false;
        }
        var img = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref img);
        // the window is opaque: the file keeps its colours and drops the alpha the blending left (translucent
        // shapes lower it where they lie, and a viewer would show the spot see-through)
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        if (ok) Debug.Log("screenshot written: " + path);
        else Debug.LogError($"screenshot failed: {path} could not be written");
        return ok;
    }
}
