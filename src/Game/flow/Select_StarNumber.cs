namespace RoboSteps.Game;

/// <summary>The level map's plate with the theme's total of stars.</summary>
public sealed class Select_StarNumber : Behaviour
{
    public List<ButtonAttributeForSix> Buttons = new();
    public List<UIWidget> sprites = new();
    public int starSum;
    public GameObject? Number0, Number1;
    public Transform? NumberTag, tag0, tag00;
    public List<string> NumberSprites = new();
    public Tween? fadeTween;

    public void ShowNumber(int v) { }
    public void DimStars() { }
    public void BrightenStars() { }
}
