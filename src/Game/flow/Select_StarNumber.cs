/*
 * Adds up the stars of the listed level buttons shortly after waking and shows the total through
 * StarDigits, while FadeTo moves the plate's pictures between alpha 0.3 and 1.
 */
namespace RoboSteps.Game;

/// <summary>The level map's plate with the theme's total of stars; dimmed while the map arrow is over it.</summary>
public sealed class Select_StarNumber : Behaviour
{
    public List<ButtonAttributeForSix> Buttons = new();
    /// <summary>The plate's star pictures.</summary>
    public List<UIWidget> sprites = new();
    public int starSum;
    public GameObject? Number0, Number1;
    public Transform? NumberTag, tag0, tag00;
    /// <summary>Digit pictures, "digit_0" to "digit_9".</summary>
    public List<string> NumberSprites = new();
    public Tween? fadeTween;

    public override void Awake() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(CountStars, 0.01f));

    /// <summary>
    /// Runs 0.01 s after Awake, so it reads the StarNumber each button holds by then. Negative
    /// counts are skipped: 3, -1 and 2 add up to 5.
    /// </summary>
    void CountStars()
    {
        foreach (var b in Buttons) if (b != null && b.StarNumber >= 0) starSum += b.StarNumber;
        ShowNumber(starSum);
    }

    public void ShowNumber(int v) => StarDigits.Show(v, Number0, Number1, NumberTag, tag0, tag00, NumberSprites);

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.A)) DimStars();
        if (Input.GetKeyDown(KeyCode.S)) BrightenStars();
    }

    public void DimStars() => FadeTo(0.3f);
    public void BrightenStars() => FadeTo(1f);

    void FadeTo(float alpha)
    {
        fadeTween?.Kill();
        foreach (var s in sprites)
        {
            if (s == null) continue;
            var w = s;
            // The setter checks the widget on each step, because it may be destroyed within the
            // 0.5 s the fade runs.
            fadeTween = Tweens.To(() => w.alpha, a => { if (w) w.alpha = a; }, alpha, 0.5f);
        }
    }
}
