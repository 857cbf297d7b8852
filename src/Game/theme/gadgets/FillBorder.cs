namespace RoboSteps.Game;

/// <summary>The edge of a <see cref="FillSprite"/> that stays in place.</summary>
public enum FillBorder
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
