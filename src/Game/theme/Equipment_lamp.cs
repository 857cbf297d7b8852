namespace RoboSteps.Game;

/// <summary>A lamp of the third theme's machine: each toggle switches it between its red and its other picture.</summary>
public sealed class Equipment_lamp : Behaviour
{
    /// <summary>The red picture, then the other one.</summary>
    public Sprite?[] lamps = new Sprite?[2];
    public bool isred;

    public void ToggleLamp()
    {
        isred = !isred;
        var r = GetComponent<SpriteRenderer>();
        if (r == null || lamps.Length < 2) return;
        r.sprite = isred ? lamps[0] : lamps[1];
    }
}
