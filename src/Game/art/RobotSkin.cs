/*
 * Holds the colour sets that RobotPictures combines with poses to draw the player robot.
 */
namespace RoboSteps.Game.Art;

/// <summary>The colours of one robot skin: "zise" (purple, the default), "lanse", "huangse", "lvse", "hongse".</summary>
internal sealed record RobotSkin(string Name, Color Main, Color Dark, Color Light, Color Accent)
{
    /// <summary>
    /// RobotPictures.Register loops over this array, so a new entry gets its pictures without
    /// further code. Names must differ, or PictureSet throws.
    /// </summary>
    public static readonly RobotSkin[] All =
    {
        new("zise", Paint.Rgb(0x9A5CF0), Paint.Rgb(0x6A3BC2), Paint.Rgb(0xCDB0FF), Paint.Rgb(0xFFD23F)),
        new("lanse", Paint.Rgb(0x3A8DFF), Paint.Rgb(0x2463C9), Paint.Rgb(0xAED0FF), Paint.Rgb(0xFF8E25)),
        new("huangse", Paint.Rgb(0xFFC928), Paint.Rgb(0xDE960A), Paint.Rgb(0xFFEAA0), Paint.Rgb(0x3A8DFF)),
        new("lvse", Paint.Rgb(0x37C35A), Paint.Rgb(0x23913F), Paint.Rgb(0xAEEDBB), Paint.Rgb(0xFF6FA8)),
        new("hongse", Paint.Rgb(0xF2433D), Paint.Rgb(0xB82A2A), Paint.Rgb(0xFFB5B0), Paint.Rgb(0xFFD23F)),
    };

    /// <summary>
    /// Depends on the array's order.
    /// </summary>
    public static RobotSkin Default => All[0];
}
