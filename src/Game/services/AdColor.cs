namespace RoboSteps.Game;

/// <summary>A colour of a promotion document: the members "r", "g", "b" and "a", each a whole number from 0 to 255.</summary>
public sealed class AdColor
{
    public int r, g, b, a;

    /// <summary>The engine colour (each channel divided by 255; a value outside 0 to 255 is held at the nearer end).</summary>
    public Color ToColor() => new(Channel(r), Channel(g), Channel(b), Channel(a));

    static float Channel(int v) => Math.Clamp(v, 0, 255) / 255f;
}
