namespace RoboSteps.Game;

/// <summary>Gives two sprites one of three matching colour pairs at random when it starts.</summary>
public sealed class ChangeColor : Behaviour
{
    public List<Sprite?> color0 = new(), color1 = new();
    public SpriteRenderer? s0, s1;

    public override void Start()
    {
        float x = Tools.RandomRange(0f, 9f);
        int pick = x > 6f ? 0 : x > 3f ? 1 : x > 0f ? 2 : -1;
        if (pick < 0) return;
        if (s0 != null && pick < color0.Count) s0.sprite = color0[pick];
        if (s1 != null && pick < color1.Count) s1.sprite = color1[pick];
    }
}
