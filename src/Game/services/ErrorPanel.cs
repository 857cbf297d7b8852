namespace RoboSteps.Game;

/// <summary>An error hint: each time it is shown it appears at full strength, fades out in 1 s and then hides itself.</summary>
public sealed class ErrorPanel : Behaviour
{
    public override void OnEnable()
    {
        StopAllCoroutines();
        SetAlpha(1f);
        Fade(0f, 1f);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(HideSelf, 1f));
    }

    void SetAlpha(float a)
    {
        if (GetComponent<UIRect>() is { } w) w.alpha = a;
        else if (GetComponent<SpriteRenderer>() is { } r) r.color = r.color.WithAlpha(a);
    }

    void Fade(float to, float seconds)
    {
        if (GetComponent<UIRect>() is { } w) TweenAlpha.Begin(gameObject, seconds, to);
        else if (GetComponent<SpriteRenderer>() is { } r)
        {
            Tweens.Kill(r);
            Tweens.To(() => r.color.a, a => r.color = r.color.WithAlpha(a), to, seconds).SetTarget(r);
        }
    }

    public void HideSelf() => gameObject.SetActive(false);
}
