namespace RoboSteps.Game;

/// <summary>On the map arrow: dims a name plate's stars while the arrow is over it.</summary>
public sealed class NowArrow : Behaviour { }
