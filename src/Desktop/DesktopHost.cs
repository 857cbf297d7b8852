using Raylib_cs;
using RoboSteps.Engine;
using RoboSteps.Game;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Desktop;

/// <summary>
/// The window: the game renders at its own resolution into a texture that is letterboxed into the window;
/// the mouse (pointer 0) and touches become the game's pointers, Escape its back key; frames are stepped at a
/// fixed 1/60 s, so the game behaves the same as in the headless tests.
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

    public int Run()
    {
        Debug.EchoToConsole = Environment.GetEnvironmentVariable("ROBOSTEPS_ECHO_LOG") == "1";
        Directory.CreateDirectory(options.DataFolder);
        Application.persistentDataPath = options.DataFolder;
        var platform = new DesktopPlatform();
        Application.Host = platform;
        Prefs.Open(Path.Combine(options.DataFolder, "settings.json"));
        Screen.width = GameWidth; Screen.height = GameHeight;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(GameWidth, GameHeight, "RoboSteps");
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        RaylibAudioBackend? audio = null;
        if (!options.Mute)
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) { audio = new RaylibAudioBackend(); Audio.Backend = audio; }
            else Debug.Log("no sound device: the game runs silent");
        }
        else Debug.Log("sound switched off (--mute)");

        var drawer = new SceneDrawer();
        if (!drawer.HasCjkFont && Application.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional)
        {
            Debug.Log("no Chinese font on this system: the English texts are used");
            Application.systemLanguage = SystemLanguage.English;
        }
        var target = Raylib.LoadRenderTexture(GameWidth, GameHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);

        if (options.Seed is int seed) { Rng.InitState(seed); Debug.Log("random seed " + seed); }
        RoboStepsGame.Install();
        SceneManager.sceneLoaded += (scene, _) => Debug.Log("scene loaded: " + scene.name);
        if (options.ScriptsPointer) Debug.Log("the pointer is scripted: the mouse is not read");
        StartScene();

        var mouse = new MouseInput();
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !platform.quit)
        {
            frame++;
            var box = Letterbox();
            var scripted = options.ScriptsPointer ? FeedScript(frame) : null;
            if (scripted == null) mouse.Feed(box, GameWidth, GameHeight);
            if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Input.QueueKey(KeyCode.Escape, true);
            if (Raylib.IsKeyReleased(KeyboardKey.Escape)) Input.QueueKey(KeyCode.Escape, false);

            EngineLoop.Tick(EngineLoop.DefaultFrameTime);
            audio?.Update();
            if (scripted != null) LogScripted(scripted);

            bool whole = DrawGame(drawer, target);
            if (!whole) Debug.LogWarning($"frame {frame}: part of the frame was drawn outside the game's picture (a picture texture was made while drawing); this frame flickers");

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, GameWidth, -GameHeight), box, Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();

            if (!whole && options.Shots.Any(s => s.frame == frame))
            {
                // the pictures it lacked are made now: the screenshot gets the whole frame, and the log says so
                whole = DrawGame(drawer, target);
                Debug.LogWarning($"frame {frame} drawn again for its screenshot" + (whole ? "" : ", still not whole"));
            }
            foreach (var (f, path) in options.Shots.Where(s => s.frame == frame)) Save(target, path);
            foreach (var req in Camera.TakeRenderRequests()) Save(target, req.path);
            if (options.Frames > 0 && frame >= options.Frames) break;
        }
        if (options.Screenshot != null) Save(target, options.Screenshot);
        Debug.Log($"the host stops after frame {frame}");
        Application.Quit();
        drawer.Dispose();
        Raylib.UnloadRenderTexture(target);
        audio?.Dispose();
        if (audio != null) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        Prefs.Save();
        return 0;
    }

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
        if (options.Level != null) LevelEntry.Prepare(options.Level);
        if (!SceneManager.HasScene(scene) && scene != RoboStepsGame.FirstScene)
        {
            Debug.LogError($"unknown scene \"{scene}\"; starting with \"{RoboStepsGame.FirstScene}\"");
            scene = RoboStepsGame.FirstScene;
        }
        SceneManager.LoadScene(scene);
    }

    /// <summary>Draws the game into its picture; false when the drawing left the picture on the way (the rest went to the window).</summary>
    static bool DrawGame(SceneDrawer drawer, RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        drawer.Draw(target);
        bool whole = Rlgl.GetActiveFramebuffer() == target.Id;
        Raylib.EndTextureMode();
        return whole;
    }

    static Rectangle Letterbox()
    {
        float ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        float scale = Math.Min(ww / GameWidth, wh / GameHeight);
        float w = GameWidth * scale, h = GameHeight * scale;
        return new Rectangle((ww - w) / 2f, (wh - h) / 2f, w, h);
    }

    static void Save(RenderTexture2D target, string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            var img = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref img);
            Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
            Debug.Log("screenshot written: " + path);
        }
        catch (Exception e) { Debug.LogError("screenshot failed: " + e.Message); }
    }
}

/// <summary>The mouse as pointer 0 and touches as further pointers, in game pixels with the origin at the bottom left.</summary>
sealed class MouseInput
{
    bool down;
    Vector2 last;

    public void Feed(Rectangle box, int gw, int gh)
    {
        Vector2 ToGame(Vector2 win) => new((win.X - box.X) / box.Width * gw, gh - (win.Y - box.Y) / box.Height * gh);
        var pos = ToGame(Raylib.GetMousePosition());
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed && !down) { Input.QueuePress(0, pos); down = true; }
        else if (pos != last) Input.QueueMove(0, pos);
        if (released && down) { Input.QueueRelease(0, pos); down = false; }
        else if (down && !Raylib.IsMouseButtonDown(MouseButton.Left)) { Input.QueueRelease(0, pos); down = false; }
        last = pos;
    }
}
