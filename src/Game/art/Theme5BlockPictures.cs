namespace RoboSteps.Game.Art;

/// <summary>
/// The condition block's own parts: the frame that holds the condition on its left and the drop area for one
/// block on its right ("t5_judge_frame", drawn sliced), the two condition icons a child reads without words (an
/// almost empty battery for a low battery, a cracked gear with a spark for a breakdown), the round state button
/// with its two turning arrows, the result marks of a run (a tick and a cross over the condition, a green arrow
/// into the held block and a grey hop over it) and the soft cover shown with a result.
/// </summary>
internal static class Theme5BlockPictures
{
    static readonly Color Body = Paint.Rgb(0xFF5C9E);

    public static void Register(PictureSet set)
    {
        set.Add("t5_judge_frame", 300, 170, 1.7f, Frame);
        set.Add("t5_judge_lowpower", 100, 100, 1f, LowPower);
        set.Add("t5_judge_breakdown", 100, 100, 1f, Breakdown);
        set.Add("t5_judge_state", 100, 100, 0.6f, StateButton);
        set.Add("t5_judge_yes", 100, 100, 0.8f, Yes);
        set.Add("t5_judge_no", 100, 100, 0.8f, No);
        set.Add("t5_judge_pass", 100, 100, 0.6f, Pass);
        set.Add("t5_judge_jump", 100, 100, 0.6f, Jump);
        set.Add("t5_judge_mask", 300, 150, 1.5f, Mask);
    }

    static void Frame(Pen p)
    {
        p.ORoundRect(4, 6, 292, 158, 30, Paint.Light(Body, 0.8f), 5, Paint.Dark(Body, 0.3f));
        // the condition's own tile on the left
        p.ORoundRect(12, 14, 136, 142, 24, Body, 4, Paint.Dark(Body, 0.35f));
        p.RoundRect(22, 110, 116, 36, 16, Paint.Alpha(Paint.White, 0.22f));
        // the way into the drop area: a small notch
        p.Tri(150, 70, 150, 100, 164, 85, Paint.Dark(Body, 0.3f));
    }

    static void LowPower(Pen p)
    {
        p.OCircle(50, 50, 46, Paint.White, 4, Paint.Ink);
        p.Path(Shapes.RoundRectOutline(18, 32, 56, 36, 8), 6, Paint.Ink, true);
        p.RoundRect(74, 42, 9, 16, 3, Paint.Ink);
        p.RoundRect(24, 38, 11, 24, 3, Paint.Red);
        // the blink of an almost empty battery
        p.RLine(46, 76, 54, 88, 4, Paint.Red);
        p.RLine(58, 74, 70, 82, 4, Paint.Red);
    }

    static void Breakdown(Pen p)
    {
        p.OCircle(50, 50, 46, Paint.White, 4, Paint.Ink);
        for (int i = 0; i < 8; i++)
        {
            var a = Shapes.OnCircle(50, 48, 22, i * 45f);
            p.Circle(a.X, a.Y, 8, Paint.SteelDark);
        }
        p.Circle(50, 48, 22, Paint.SteelDark);
        p.Circle(50, 48, 9, Paint.White);
        // the crack
        p.RPath(4, Paint.Ink, 44, 74, 52, 60, 45, 52, 54, 40);
        // the spark
        p.Tri(84, 88, 72, 70, 84, 72, Paint.Gold);
        p.Tri(80, 74, 92, 74, 78, 56, Paint.Gold);
    }

    static void StateButton(Pen p)
    {
        p.OCircle(50, 50, 44, Paint.GoldLight, 5, Paint.Ink);
        p.Arc(50, 50, 24, 20, 150, 8, Paint.Ink);
        p.Arc(50, 50, 24, 200, 330, 8, Paint.Ink);
        BlockPictures.ArrowHead(p, Shapes.OnCircle(50, 50, 24, 150), new Vector2(-MathF.Sin(150f * MathF.PI / 180f), MathF.Cos(150f * MathF.PI / 180f)), 12, 10, Paint.Ink);
        BlockPictures.ArrowHead(p, Shapes.OnCircle(50, 50, 24, 330), new Vector2(-MathF.Sin(330f * MathF.PI / 180f), MathF.Cos(330f * MathF.PI / 180f)), 12, 10, Paint.Ink);
    }

    static void Yes(Pen p)
    {
        p.OCircle(50, 50, 44, Paint.Green, 5, Paint.GreenDark);
        p.RPath(11, Paint.White, 27, 52, 43, 34, 73, 68);
    }

    static void No(Pen p)
    {
        p.OCircle(50, 50, 44, Paint.Red, 5, Paint.RedDark);
        p.RLine(32, 32, 68, 68, 11, Paint.White);
        p.RLine(32, 68, 68, 32, 11, Paint.White);
    }

    static void Pass(Pen p)
    {
        p.OCircle(50, 50, 44, Paint.Green, 5, Paint.GreenDark);
        p.RLine(24, 50, 60, 50, 12, Paint.White);
        p.RoundPoly(Paint.White, 3, 56, 28, 80, 50, 56, 72);
    }

    static void Jump(Pen p)
    {
        p.OCircle(50, 50, 44, Paint.SteelDark, 5, Paint.Ink);
        p.RArc(50, 38, 24, 20, 160, 9, Paint.White);
        var end = Shapes.OnCircle(50, 38, 24, 20);
        BlockPictures.ArrowHead(p, end, new Vector2(0.3f, -1f), 13, 11, Paint.White);
    }

    static void Mask(Pen p) => p.RoundRect(4, 4, 292, 142, 28, Paint.Alpha(Paint.White, 0.55f));
}
