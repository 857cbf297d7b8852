namespace RoboSteps.Game.Art;

/// <summary>
/// How one clip is made: its family and the few knobs the family's generator reads.
/// </summary>
/// <param name="Family">the generator</param>
internal readonly record struct ClipRecipe(ClipFamily Family)
{
    /// <summary>Picks one of the family's variations (and seeds the small differences within a series).</summary>
    public int Variant { get; init; }

    /// <summary>Frequency factor on the family's usual pitch.</summary>
    public float Pitch { get; init; } = 1f;

    /// <summary>Length in seconds; 0 means the family's usual length.</summary>
    public float Duration { get; init; }

    public ClipMaterial Material { get; init; }

    public VoiceMood Mood { get; init; }

    /// <summary>+1 rising or speeding up, -1 falling or slowing down, 0 steady.</summary>
    public int Direction { get; init; }

    /// <summary>Made to loop without a seam.</summary>
    public bool Loop { get; init; }

    /// <summary>Peak level after normalising (0..1).</summary>
    public float Level { get; init; } = 0.7f;
}
