namespace RoboSteps.Game.Art;

/// <summary>What the robot steps on or what breaks: changes the body of step, land and crash sounds.</summary>
internal enum ClipMaterial { Plain, Wood, Iron, Glass, Stone, Tracks, Servo }
