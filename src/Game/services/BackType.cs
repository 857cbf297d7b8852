namespace RoboSteps.Game;

/// <summary>What the back key does in a scene.</summary>
public enum BackType { Defult = 0, Quit = 1, Title = 2, EXP = 3 }
