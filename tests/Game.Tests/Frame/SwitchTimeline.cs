namespace RoboSteps.Game.Tests.Frame;

/// <summary>
/// Records what a scene switch does, frame by frame: "cover" and "uncover" (from the fade overlay), "clean" (the
/// loader's before-load callbacks, which run inside the clean-up) and "load NAME" (the engine's scene-loaded
/// report), each with the game time at which it happened, and when the loader became ready again.
/// </summary>
public sealed class SwitchTimeline
{
    public readonly List<(string what, float at)> Events = new();
    public float? ReadyAt;
    float lastDir, lastAlpha;
    readonly MgrLevel level;

    public SwitchTimeline()
    {
        level = App.GetLevel();
        level.onBeforeLoad.Add(_ => Events.Add(("clean", Time.time)));
        SceneManager.sceneLoaded += (s, _) => Events.Add(("load " + s.name, Time.time));
    }

    public IEnumerable<string> Steps => Events.Select(e => e.what);
    public float At(string what, int nth = 0) => Events.Where(e => e.what == what).Skip(nth).First().at;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            bool wasLoading = level.isLoading;
            EngineLoop.Tick(FrameFixture.Frame);
            if (wasLoading && !level.isLoading && ReadyAt == null) ReadyAt = Time.time;
            var f = FadeScene.instance;
            if (!f) continue;
            float dir = f!.fadeDirection, a = f.fadeColor.a;
            if (dir > 0 && (lastDir <= 0 || a < lastAlpha)) Events.Add(("cover", Time.time));
            if (dir < 0 && (lastDir >= 0 || a > lastAlpha)) Events.Add(("uncover", Time.time));
            lastDir = dir; lastAlpha = a;
        }
    }

    public void RunFor(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameFixture.Frame));
}
