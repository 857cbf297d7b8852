namespace RoboSteps.Engine;

/// <summary>
/// A clickable control: runs its <see cref="onClick"/> actions on a click while it is enabled.
/// Switching <see cref="isEnabled"/> switches the object's 2D collider, so a disabled button is not hit at all.
/// </summary>
public class UIButton : Behaviour
{
    /// <summary>The button that is running its click actions.</summary>
    public static UIButton? current;

    [NonCloned] public List<Action> onClick = new();
    bool enabledState = true;

    public bool isEnabled
    {
        get
        {
            if (!enabled) return false;
            var col = gameObjectRaw?.GetComponent<Collider2D>();
            return col != null ? col.enabled : enabledState;
        }
        set
        {
            enabledState = value;
            var col = gameObjectRaw?.GetComponent<Collider2D>();
            if (col != null) col.enabled = value;
        }
    }

    public override void OnClick()
    {
        if (!isEnabled) return;
        var prev = current;
        current = this;
        try
        {
            foreach (var a in onClick.ToArray())
            {
                if (a == null) continue;
                try { a(); } catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { current = prev; }
    }
}
