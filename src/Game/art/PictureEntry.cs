namespace RoboSteps.Game.Art;

/// <summary>
/// One picture: its recipe, drawn in a design box of <see cref="Width"/> x <see cref="Height"/> units (y up),
/// the height it has in the world by default, and whether it changes with time.
/// </summary>
internal sealed record PictureEntry(string Name, float Width, float Height, float WorldHeight, bool Animated, Action<Pen, double> Recipe)
{
    public float Aspect => Width / Height;
}
