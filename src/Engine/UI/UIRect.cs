namespace RoboSteps.Engine;

/// <summary>
/// Base of widgets and panels: an alpha that multiplies down the hierarchy. A rect's final alpha is its own
/// alpha times the final alpha of the nearest widget or panel above it (a panel on a widget's own object counts).
/// </summary>
public abstract class UIRect : Behaviour
{
    public abstract float alpha { get; set; }

    /// <summary>The alpha it is drawn with: its own times every widget and panel above it.</summary>
    public float finalAlpha
    {
        get
        {
            float a = alpha;
            for (var p = parentRect; p != null; p = p.parentRect) a *= p.alpha;
            return a;
        }
    }

    /// <summary>The widget or panel whose alpha this one's is multiplied by.</summary>
    public UIRect? parentRect
    {
        get
        {
            if (gameObjectRaw == null) return null;
            if (this is UIWidget && gameObject.GetComponent<UIPanel>() is { } own) return own;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var r = (UIRect?)t.gameObject.GetComponent<UIWidget>() ?? t.gameObject.GetComponent<UIPanel>();
                if (r != null) return r;
            }
            return null;
        }
    }
}
