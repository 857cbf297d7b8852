namespace RoboSteps.Game;

/// <summary>Which object <see cref="Detection"/> moves to its wide-screen place.</summary>
public enum DetectionKind { None = 0, Home = 1, Ad = 2, AdClose = 3, Rate = 4 }
