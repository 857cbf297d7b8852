namespace RoboSteps.Game.Levels;

/// <summary>One marker of a level: its code (the marker object's name), its grid cell and its local position under the marker root.</summary>
public readonly record struct LevelMarker(string Code, int Column, int Row, Vector3 Local);
