namespace RoboSteps.Engine;

/// <summary>
/// A value from 0 to 1 shown by a foreground widget: a filled sprite shows it as its fill amount,
/// any other widget as its width (a share of its width when the slider started).
/// </summary>
public class UISlider : Behaviour
{
    /// <summary>The slider whose change actions are running.</summary>
    public static UISlider? current;

    public UIWidget? foregroundWidget;
    [NonCloned] public List<Action> onChange = new();
    float valueRaw = 1f;
    [NonCloned] int fullWidth = -1;

    public float value
    {
        get => valueRaw;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == valueRaw) return;
            valueRaw = v;
            ForceUpdate();
            var prev = current;
            current = this;
            try
            {
                foreach (var a in onChange.ToArray())
                {
                    if (a == null) continue;
                    try { a(); } catch (Exception e) { Debug.LogException(e); }
                }
            }
            finally { current = prev; }
        }
    }

    public override void Start() => ForceUpdate();

    /// <summary>Shows the value on the foreground widget.</summary>
    public void ForceUpdate()
    {
        switch (foregroundWidget)
        {
            case null: return;
            case UISprite { type: UISprite.Type.Filled } s: s.fillAmount = valueRaw; break;
            case var w:
                if (fullWidth < 0) fullWidth = w.width;
                w.width = (int)MathF.Round(fullWidth * valueRaw);
                break;
        }
    }
}
