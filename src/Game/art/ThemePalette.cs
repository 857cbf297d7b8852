namespace RoboSteps.Game.Art;

/// <summary>
/// The colours of one theme's world: sky, ground, grass or floor, and two accents. Theme 1 is a garden,
/// 2 a factory, 3 water, 4 a mine, 5 a battery city, 6 space.
/// </summary>
internal sealed record ThemePalette(int Theme, Color SkyTop, Color SkyBottom, Color Ground, Color GroundDark,
    Color Top, Color TopDark, Color Accent, Color Accent2)
{
    static readonly ThemePalette[] all =
    {
        new(1, Paint.Rgb(0x6CCBFF), Paint.Rgb(0xD9F5FF), Paint.Rgb(0xC07F45), Paint.Rgb(0x8F5A2C),
            Paint.Rgb(0x62CF4C), Paint.Rgb(0x3E9E36), Paint.Rgb(0xFF6FA8), Paint.Rgb(0xFFD23F)),
        new(2, Paint.Rgb(0x8FB3D9), Paint.Rgb(0xE3ECF5), Paint.Rgb(0x8C96A8), Paint.Rgb(0x5E6679),
            Paint.Rgb(0xF2A93B), Paint.Rgb(0xC47D16), Paint.Rgb(0xFF6B3D), Paint.Rgb(0x4DC3FF)),
        new(3, Paint.Rgb(0x5EC8F2), Paint.Rgb(0xCFF3FF), Paint.Rgb(0xE9CF8E), Paint.Rgb(0xC3A15C),
            Paint.Rgb(0x2E9BEA), Paint.Rgb(0x1C6FB8), Paint.Rgb(0xFF8E25), Paint.Rgb(0x7BE0C8)),
        new(4, Paint.Rgb(0x8C6A4C), Paint.Rgb(0xD9B98F), Paint.Rgb(0x9A6B43), Paint.Rgb(0x6B4529),
            Paint.Rgb(0x7E8798), Paint.Rgb(0x566072), Paint.Rgb(0x4DE0FF), Paint.Rgb(0xFF5C9E)),
        new(5, Paint.Rgb(0x5B4BB8), Paint.Rgb(0xB7A8F5), Paint.Rgb(0x6E6A8C), Paint.Rgb(0x4A4666),
            Paint.Rgb(0xFFD23F), Paint.Rgb(0xE0A40C), Paint.Rgb(0x7CE85A), Paint.Rgb(0x4DC3FF)),
        new(6, Paint.Rgb(0x0E1440), Paint.Rgb(0x3A2470), Paint.Rgb(0x7A5CC8), Paint.Rgb(0x4E3890),
            Paint.Rgb(0xA58BFF), Paint.Rgb(0x6E54D0), Paint.Rgb(0x59F0FF), Paint.Rgb(0xFFD23F)),
    };

    /// <summary>The palette of theme 1 to 6; other numbers get theme 1's.</summary>
    public static ThemePalette For(int theme) => theme >= 1 && theme <= all.Length ? all[theme - 1] : all[0];
}
