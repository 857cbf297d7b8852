namespace RoboSteps.Game;

/// <summary>A level button that hands its press to the <see cref="SelectPoint"/> of its parent, by its object name.</summary>
public sealed class ButttonEventsSelect : Behaviour { }
