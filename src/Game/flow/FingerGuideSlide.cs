/*
 * Awake collapses the hands and schedules ShowGuide, which grows them and starts SlideRoutine.
 * That coroutine presses, slides the hands and ends in RestartSlide, which restores the start pose
 * and starts the coroutine anew, so the loop runs until HideGuide destroys the object. Parts left
 * null in a MyFinger are skipped.
 */
namespace RoboSteps.Game;

/// <summary>A sliding finger hint: each finger presses and slides sideways, again and again while the hint lives.</summary>
public sealed class FingerGuideSlide : Behaviour
{
    public float length = 10f;
    public float depth = 3f;
    public float duration = 1f;
    public MyFinger[] myFinger = Array.Empty<MyFinger>();
    public UIWidget[] sprites = Array.Empty<UIWidget>();

    public override void Awake()
    {
        foreach (var f in myFinger)
        {
            if (f.hand != null) f.hand.transform.localScale = Vector3.Zero;
            if (f.finger != null && f.finger.transform.parent is { } p) p.localEulerAngles = Vector3.Zero;
        }
        Invoke(nameof(ShowGuide), 1f);
    }

    public void ShowGuide()
    {
        foreach (var f in myFinger)
        {
            if (f.hand != null) TweenScale.Begin(f.hand, 0.5f, Vector3.One).method = UITweener.Method.EaseInOut;
            if (f.depthTween != null)
            {
                // Copied once, before the first round: changing duration later alters the sideways
                // slide but not this tween.
                f.depthTween.to = new Vector3(0f, depth, 0f);
                f.depthTween.duration = duration;
            }
        }
        StartCoroutine(SlideRoutine());
    }

    public IEnumerator SlideRoutine()
    {
        yield return new WaitForSeconds(0.5f);
        foreach (var f in myFinger) if (f.finger != null) TweenScale.Begin(f.finger, 0.2f, new Vector3(0.85f, 0.85f, 0.85f));
        yield return new WaitForSeconds(0.1f);
        foreach (var f in myFinger) if (f.fingerPoint != null) TweenScale.Begin(f.fingerPoint, 0.2f, Vector3.One);
        yield return new WaitForSeconds(0.3f);
        for (int i = 0; i < myFinger.Length; i++)
        {
            var f = myFinger[i];
            if (f.hand != null) TweenPosition.Begin(f.hand, duration, new Vector3(length, 0f, 0f)).method = UITweener.Method.EaseInOut;
            f.depthTween?.PlayForward();
            // Staggers the starts: three fingers begin at 0, 0.2 and 0.4 s. The last adds no wait,
            // so the wait of one duration after the loop covers its whole slide.
            if (i < myFinger.Length - 1) yield return new WaitForSeconds(0.2f);
        }
        yield return new WaitForSeconds(duration);
        RestartSlide();
    }

    /// <summary>
    /// Snaps back without tweening. The hands keep their full scale, so later rounds do not grow in
    /// again.
    /// </summary>
    public void RestartSlide()
    {
        foreach (var f in myFinger)
        {
            if (f.hand != null) f.hand.transform.localPosition = Vector3.Zero;
            f.depthTween?.ResetToBeginning();
            if (f.finger != null) f.finger.transform.localScale = Vector3.One;
            if (f.fingerPoint != null) f.fingerPoint.transform.localScale = Vector3.Zero;
        }
        StartCoroutine(SlideRoutine());
    }

    public void HideGuide()
    {
        sprites = GetComponentsInChildren<UIWidget>(true);
        foreach (var s in sprites) TweenAlpha.Begin(s.gameObject, 0.3f, 0f);
        // Destroyed just as the 0.3 s fade ends.
        Destroy(gameObject, 0.3f);
    }
}
