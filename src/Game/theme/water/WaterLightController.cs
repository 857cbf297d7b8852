namespace RoboSteps.Game;

/// <summary>
/// A light streak that sweeps across the water for ever: from where it stands to <see cref="end_x"/> first, then
/// again and again from <see cref="start_x"/>, optionally fading in over the first half of a sweep and out over the
/// second. Its speed is drawn once at start, within 0.2 of the authored one.
/// </summary>
public sealed class WaterLightController : Behaviour
{
    public float start_x;
    public float end_x;
    /// <summary>Local units per second.</summary>
    public float run_speed;
    public bool do_alpha;

    public override void Start()
    {
        WaterRules.Check(this);
        run_speed = Rng.Range(run_speed - WaterRules.LightSpeedMargin, run_speed + WaterRules.LightSpeedMargin);
        float d = MathF.Abs(end_x - transform.localPosition.X) / run_speed;
        transform.TweenLocalMoveX(end_x, d).SetEase(Ease.Linear);
        if (do_alpha) Fade(0f, d, 0f);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(Sweep, d));
    }

    public void Sweep()
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(start_x, p.Y, p.Z);
        float d = MathF.Abs(end_x - start_x) / run_speed;
        transform.TweenLocalMoveX(end_x, d).SetEase(Ease.Linear);
        if (do_alpha)
        {
            Fade(1f, d / 2f, 0f);
            Fade(0f, d / 2f, d / 2f);
        }
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(Sweep, d));
    }

    void Fade(float alpha, float duration, float delay)
    {
        var look = GetComponent<SpriteRenderer>();
        if (look == null) return;
        Tweens.To(() => look.color.a, a => { if (look) look.color = look.color.WithAlpha(a); }, alpha, duration)
            .SetDelay(delay).SetEase(Ease.Linear).SetTarget(look);
    }
}
