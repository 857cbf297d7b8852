/*
 * Turns a tween's progress into an eased fraction. Evaluate settles the two ends itself and hands
 * the times between them to Eval, which picks the formula; the power and bounce families share the
 * helpers below it. Nothing is stored, so a result depends only on the arguments. Back and elastic
 * curves leave the range 0..1 on their way, so callers must accept such values.
 */
namespace RoboSteps.Engine;

/// <summary>The easing curves. Every one maps 0 to exactly 0 and 1 to exactly 1; times outside 0..1 are clamped.</summary>
public static class EaseFunctions
{
    /// <summary>
    /// BackC3 is BackC1 + 1 so that InBack reaches BackC3 - BackC1 = 1 at the end.
    /// </summary>
    const double BackC1 = 1.70158, BackC2 = BackC1 * 1.525, BackC3 = BackC1 + 1;
    /// <summary>
    /// These set the length of one swing: 0.3 of the duration for InElastic and OutElastic, 0.225
    /// for InOutElastic.
    /// </summary>
    const double ElasticC4 = 2 * Math.PI / 3, ElasticC5 = 2 * Math.PI / 4.5;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends must not reach the formulas, as some miss them: InExpo would give 2^-10, about
        // 0.001, at 0.
        if (!(t > 0f)) return 0f; // also NaN
        if (t >= 1f) return 1f;
        return (float)Eval(ease, t);
    }

    /// <summary>
    /// An ease value without a case of its own runs linearly.
    /// </summary>
    static double Eval(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        Ease.InQuad => InPow(t, 2),
        Ease.OutQuad => OutPow(t, 2),
        Ease.InOutQuad => InOutPow(t, 2),
        Ease.InCubic => InPow(t, 3),
        Ease.OutCubic => OutPow(t, 3),
        Ease.InOutCubic => InOutPow(t, 3),
        Ease.InQuart => InPow(t, 4),
        Ease.OutQuart => OutPow(t, 4),
        Ease.InOutQuart => InOutPow(t, 4),
        Ease.InQuint => InPow(t, 5),
        Ease.OutQuint => OutPow(t, 5),
        Ease.InOutQuint => InOutPow(t, 5),
        Ease.InExpo => Math.Pow(2, 10 * t - 10),
        Ease.OutExpo => 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.OutCirc => Math.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => t < 0.5
            ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        Ease.InBack => BackC3 * t * t * t - BackC1 * t * t,
        Ease.OutBack => 1 + BackC3 * Math.Pow(t - 1, 3) + BackC1 * Math.Pow(t - 1, 2),
        Ease.InOutBack => t < 0.5
            ? Math.Pow(2 * t, 2) * ((BackC2 + 1) * 2 * t - BackC2) / 2
            : (Math.Pow(2 * t - 2, 2) * ((BackC2 + 1) * (2 * t - 2) + BackC2) + 2) / 2,
        Ease.InElastic => -Math.Pow(2, 10 * t - 10) * Math.Sin((10 * t - 10.75) * ElasticC4),
        Ease.OutElastic => Math.Pow(2, -10 * t) * Math.Sin((10 * t - 0.75) * ElasticC4) + 1,
        Ease.InOutElastic => t < 0.5
            ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * ElasticC5)) / 2
            : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * ElasticC5) / 2 + 1,
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => t,
    };

    static double InPow(double t, int n) => Math.Pow(t, n);
    /// <summary>
    /// InPow turned about the centre: for n = 2, t = 0.25 gives 1 - 0.75^2 = 0.4375.
    /// </summary>
    static double OutPow(double t, int n) => 1 - Math.Pow(1 - t, n);
    /// <summary>
    /// The factor 2^(n-1) makes both halves meet at 0.5. For n = 3, t = 0.25 gives 4 * 0.015625 =
    /// 0.0625 and t = 0.75 gives 0.9375.
    /// </summary>
    static double InOutPow(double t, int n) => t < 0.5 ? Math.Pow(2, n - 1) * Math.Pow(t, n) : 1 - Math.Pow(-2 * t + 2, n) / 2;

    /// <summary>
    /// Four parabolas of equal steepness that meet at the value 1. Each later one is shifted to its
    /// own centre and raised, so the dips get shallower: 0.75, 0.9375, 0.984375. For t = 0.5 the
    /// second applies and gives 0.015625 + 0.75 = 0.765625.
    /// </summary>
    static double OutBounce(double t)
    {
        const double n1 = 7.5625, d1 = 2.75;
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1) { t -= 1.5 / d1; return n1 * t * t + 0.75; }
        if (t < 2.5 / d1) { t -= 2.25 / d1; return n1 * t * t + 0.9375; }
        t -= 2.625 / d1;
        return n1 * t * t + 0.984375;
    }
}
