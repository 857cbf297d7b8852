namespace RoboSteps.Game;

/// <summary>Which axes of a <see cref="FuFeiDragObject"/> follow the finger.</summary>
public enum DragDirection { Normal = 0, Horizontal = 1, Vertical = 2 }
