namespace RoboSteps.Game.Art;

/// <summary>The shared colours of the pictures and a few colour helpers.</summary>
internal static class Paint
{
    /// <summary>The outline colour: a deep blue-violet, softer than black.</summary>
    public static readonly Color Ink = Rgb(0x2A2346);
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Shadow = new(0.09f, 0.07f, 0.2f, 0.25f);
    public static readonly Color Gold = Rgb(0xFFC928);
    public static readonly Color GoldDark = Rgb(0xE89A0C);
    public static readonly Color GoldLight = Rgb(0xFFE88A);
    public static readonly Color Red = Rgb(0xF2433D);
    public static readonly Color RedDark = Rgb(0xB82A2A);
    public static readonly Color Green = Rgb(0x37C35A);
    public static readonly Color GreenDark = Rgb(0x23913F);
    public static readonly Color Blue = Rgb(0x3A8DFF);
    public static readonly Color BlueDark = Rgb(0x2463C9);
    public static readonly Color Orange = Rgb(0xFF8E25);
    public static readonly Color Pink = Rgb(0xFF6FA8);
    public static readonly Color Purple = Rgb(0x9A5CF0);
    public static readonly Color Teal = Rgb(0x19B9A8);
    public static readonly Color Cream = Rgb(0xFFF6DE);
    public static readonly Color Skin = Rgb(0xFFD3A8);
    public static readonly Color Steel = Rgb(0xB8C3D6);
    public static readonly Color SteelDark = Rgb(0x7F8BA3);
    public static readonly Color Blush = new(1f, 0.45f, 0.55f, 0.55f);
    public static readonly Color Magenta = Rgb(0xFF00FF);

    public static Color Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    /// <summary>Towards white by f (0..1).</summary>
    public static Color Light(Color c, float f) => new(c.r + (1 - c.r) * f, c.g + (1 - c.g) * f, c.b + (1 - c.b) * f, c.a);

    /// <summary>Towards black by f (0..1).</summary>
    public static Color Dark(Color c, float f) => new(c.r * (1 - f), c.g * (1 - f), c.b * (1 - f), c.a);

    public static Color Alpha(Color c, float a) => new(c.r, c.g, c.b, Math.Clamp(a, 0f, 1f));

    /// <summary>The locked look of a block: every colour to a light grey of the same brightness order.</summary>
    public static Color Greyed(Color c)
    {
        float l = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        float g = 0.42f + 0.5f * l;
        return new Color(g, g, g, c.a);
    }

    /// <summary>A smooth 0..1..0 pulse of the given period in seconds.</summary>
    public static float Pulse(double time, double period, double phase = 0)
    {
        double x = (time / period + phase) * Math.Tau;
        return (float)(0.5 - 0.5 * Math.Cos(x));
    }
}
