namespace RoboSteps.Game;

/// <summary>A line whose texture scrolls left by one texture width a second, starting over every 100 s.</summary>
public sealed class LineMove : Behaviour
{
    public const float Period = 100f;
    public Material? m;
    public Tween? scrollTween;

    public override void Start()
    {
        m ??= GetComponent<Renderer>()?.material;
        ScrollLine();
    }

    public void ScrollLine()
    {
        scrollTween?.Pause();
        if (m == null) return;
        var mat = m;
        mat.mainTextureOffset = Vector2.Zero;
        scrollTween = Tweens.To(() => mat.mainTextureOffset, v => mat.mainTextureOffset = v, new Vector2(-Period, 0f), Period).SetEase(Ease.Linear);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ScrollLine, Period));
    }
}
