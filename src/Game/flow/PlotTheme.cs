namespace RoboSteps.Game;

/// <summary>Which theme's story the story scene plays.</summary>
public enum PlotTheme { th1 = 0, th2 = 1, th3 = 2, th4 = 3, th5 = 4, th6 = 5, empty = 6 }
