/*
 * Awake shrinks the hint to nothing and schedules ShowGuide, which scales it up while ClickRoutine
 * waits to start the tap tweens. HideGuide fades the pictures out and destroys the object.
 */
namespace RoboSteps.Game;

/// <summary>A tapping finger hint: grows in, then plays its prepared tap tweens once.</summary>
public sealed class FingerGuideClick : Behaviour
{
    public GameObject? finger, fingerPoint, circular1, circular2;
    /// <summary>The hint's pictures, collected when it hides.</summary>
    public UIWidget[] sprites = Array.Empty<UIWidget>();

    public override void Awake()
    {
        transform.localScale = Vector3.Zero;
        Invoke(nameof(ShowGuide), 0f);
    }

    public void ShowGuide()
    {
        var grow = TweenScale.Begin(gameObject, 0.5f, Vector3.One);
        grow.method = UITweener.Method.EaseInOut;
        StartCoroutine(ClickRoutine());
    }

    public IEnumerator ClickRoutine()
    {
        // Matches the 0.5 s growth begun in ShowGuide, so the taps start at full size; change both
        // together.
        yield return new WaitForSeconds(0.5f);
        Play<TweenScale>(finger);
        Play<TweenScale>(fingerPoint); Play<TweenAlpha>(fingerPoint);
        Play<TweenScale>(circular1); Play<TweenAlpha>(circular1);
        Play<TweenScale>(circular2); Play<TweenAlpha>(circular2);
    }

    static void Play<T>(GameObject? go) where T : UITweener
    {
        if (go != null && go.GetComponent<T>() is { } t) t.PlayForward();
    }

    public void HideGuide()
    {
        sprites = GetComponentsInChildren<UIWidget>(true);
        foreach (var s in sprites) TweenAlpha.Begin(s.gameObject, 0.3f, 0f);
        // The delay equals the 0.3 s fade above; a shorter one would cut the fade off.
        Destroy(gameObject, 0.3f);
    }
}
