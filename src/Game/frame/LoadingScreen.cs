namespace RoboSteps.Game;

/// <summary>
/// What the "Loading" scene shows while the scene loader works: a robot that hops gently, and a progress bar that
/// appears while the switch under way reports progress (the content-pack sequences do).
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public Transform? robot;
    /// <summary>The bar's frame; shown only while there is progress to show.</summary>
    public GameObject? bar;
    /// <summary>The fill, scaled along x from its left edge.</summary>
    public Transform? barFill;
    public float barWidth = 6f;
    /// <summary>What the bar shows, 0 to 1 (never going back within one visit).</summary>
    public float shownProgress;

    Vector3 robotHome;

    public override void Start()
    {
        if (robot != null) robotHome = robot.localPosition;
        Show(App.GetLevel().ReportedProgress);
    }

    public override void Update()
    {
        if (robot != null) robot.localPosition = robotHome + new Vector3(0, 0.25f * MathF.Abs(MathF.Sin(Time.time * 4f)), 0);
        Show(App.GetLevel().ReportedProgress);
    }

    void Show(float? progress)
    {
        if (bar != null && bar.activeSelf != progress.HasValue) bar.SetActive(progress.HasValue);
        if (progress is not float p) return;
        shownProgress = Math.Max(shownProgress, Math.Clamp(p, 0f, 1f));
        if (barFill == null) return;
        barFill.localScale = new Vector3(shownProgress, 1, 1);
        barFill.localPosition = new Vector3(-barWidth / 2f * (1f - shownProgress), 0, barFill.localPosition.Z);
    }
}
