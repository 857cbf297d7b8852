namespace RoboSteps.Game;

/// <summary>Sizes the promotion view's scrolling area: the full screen height in a 1024-wide frame, less a title band at the top.</summary>
public sealed class FixAdView : Behaviour
{
    public float m_TitleHeight = 60f;

    public override void Start()
    {
        var panel = GetComponent<UIPanel>();
        if (panel == null) return;
        float w = Math.Max(1, Screen.width), h = Screen.height;
        float frameHeight = h * 1024f / w, t = m_TitleHeight;
        panel.baseClipRegion = new Vector4(0f, -frameHeight / 2f - t / 2f, 2000f, frameHeight - t);
    }
}
