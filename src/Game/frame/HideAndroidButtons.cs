namespace RoboSteps.Game;

/// <summary>A marker component some scenes carry; nothing to hide on a desktop.</summary>
public sealed class HideAndroidButtons : Behaviour { }
