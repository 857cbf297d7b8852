namespace RoboSteps.Game;

/// <summary>Which scene's start counter the in-app review trigger counts.</summary>
public enum RateType { Title = 0, SelectLevel = 1 }
