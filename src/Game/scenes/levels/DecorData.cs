namespace RoboSteps.Game.Levels;

/// <summary>A scenery hint: a decoration of a kind drawn at a cell, so that levels of a theme look different.</summary>
public sealed class DecorData
{
    public string Kind = "";
    public int Column;
    public int Row;
    public Vector3 Local;
    /// <summary>Mirrored left to right.</summary>
    public bool Flip;
    /// <summary>Size factor, 0.5 to 2.</summary>
    public float Scale = 1f;
}
