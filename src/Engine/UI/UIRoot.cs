namespace RoboSteps.Engine;

/// <summary>
/// The top of an interface tree. It scales itself so that one interface unit is one pixel of a virtual
/// screen <see cref="activeHeight"/> units high, seen by a UI camera of orthographic size 1.
/// </summary>
public sealed class UIRoot : Behaviour
{
    public enum Scaling { Flexible, Constrained, ConstrainedOnMobiles }

    internal static readonly List<UIRoot> active = new();
    public static IReadOnlyList<UIRoot> list => active;

    public Scaling scalingStyle = Scaling.Constrained;
    public int manualWidth = 1280, manualHeight = 720;
    public int minimumHeight = 320, maximumHeight = 1536;
    /// <summary>Constrained: fit the virtual width and/or height on screen.</summary>
    public bool fitWidth, fitHeight = true;
    /// <summary>Scale the root's transform each frame to match the screen.</summary>
    public bool adjustScale = true;

    bool Constrained => scalingStyle == Scaling.Constrained || (scalingStyle == Scaling.ConstrainedOnMobiles && Application.isMobilePlatform);

    /// <summary>Height of the screen in interface units.</summary>
    public int activeHeight
    {
        get
        {
            int sh = Math.Max(1, Screen.height);
            if (!Constrained) return Math.Clamp(sh, Math.Max(1, minimumHeight), Math.Max(minimumHeight, maximumHeight));
            float screenAspect = Screen.width / (float)sh;
            float designAspect = manualHeight <= 0 ? 1f : manualWidth / (float)manualHeight;
            if (fitWidth && fitHeight) return screenAspect < designAspect ? HeightForWidth(screenAspect) : Math.Max(1, manualHeight);
            if (fitWidth) return HeightForWidth(screenAspect);
            return Math.Max(1, manualHeight);
        }
    }
    int HeightForWidth(float screenAspect) => Math.Max(1, (int)MathF.Round(manualWidth / Math.Max(1e-4f, screenAspect)));

    /// <summary>Interface units per screen pixel.</summary>
    public float pixelSizeAdjustment => activeHeight / (float)Math.Max(1, Screen.height);

    /// <summary>The pixel-size adjustment of the root above an object (1 when there is none).</summary>
    public static float GetPixelSizeAdjustment(GameObject go) => go.GetComponentInParent<UIRoot>()?.pixelSizeAdjustment ?? 1f;

    internal void UpdateScale()
    {
        if (!adjustScale) return;
        float s = 2f / activeHeight;
        transform.localScale = new Vector3(s, s, s);
    }

    public override void OnEnable() { if (!active.Contains(this)) active.Add(this); UpdateScale(); }
    public override void OnDisable() => active.Remove(this);
    public override void OnDestroy() => active.Remove(this);
}
