namespace RoboSteps.Game;

/// <summary>The outline of a body of water: where its bottom lies and where its surface rests.</summary>
public enum WaterShape
{
    /// <summary>Flat bottom, flat surface.</summary>
    Rectangle = 0,
    /// <summary>Flat surface over a bowl, deepest in the middle.</summary>
    BottomEllipse = 1,
    /// <summary>Flat surface over a quarter bowl, deepest at the left end.</summary>
    RightHalfBottomEllipse = 2,
    /// <summary>Flat surface over a quarter bowl, deepest at the right end.</summary>
    LeftHalfBottomEllipse = 3,
    /// <summary>Flat bottom under a domed surface.</summary>
    TopEllipse = 4,
}
