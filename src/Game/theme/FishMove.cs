namespace RoboSteps.Game;

/// <summary>A fish that swims to and fro.</summary>
public sealed class FishMove : Behaviour { }
