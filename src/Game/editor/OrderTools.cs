namespace RoboSteps.Game;

/// <summary>The pick-up bounce and the scale reset of a dragged block.</summary>
public static class OrderTools
{
    static readonly (float scale, float time)[] bounce =
    {
        (1.3f, 0.1f), (0.9f, 0.09f), (1.2f, 0.08f), (1.0f, 0.07f), (1.05f, 0.06f), (1f, 0.05f),
    };

    /// <summary>
    /// The bounce for the caller to run on its own component: six scale tweens, each followed by a wait as long as
    /// the tween; 0.45 s in all. A step whose block has gone skips its tween but keeps its wait.
    /// </summary>
    public static IEnumerator BlockScaleRoutine(GameObject? block)
    {
        foreach (var (scale, time) in bounce)
        {
            if (block) TweenScale.Begin(block!, time, new Vector3(scale, scale, scale));
            yield return new WaitForSeconds(time);
        }
    }

    /// <summary>Scales a block that still exists back to 1 over 0.1 s.</summary>
    public static void ResetBlockScale(GameObject? block)
    {
        if (!block) return;
        TweenScale.Begin(block!, 0.1f, Vector3.One);
    }
}
