namespace RoboSteps.Game;

/// <summary>A marker behaviour of the story scene; it does nothing.</summary>
public sealed class Introduction : Behaviour { }
