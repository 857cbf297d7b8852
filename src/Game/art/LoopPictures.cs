namespace RoboSteps.Game.Art;

/// <summary>
/// The repeat block's own parts: the open frame that grows with its body ("loop_frame", drawn sliced), the round
/// count badge ("loop_count") that the count's digit stands on, and the mark between two body blocks
/// ("loop_separator").
/// </summary>
internal static class LoopPictures
{
    static readonly Color Body = Paint.Rgb(0x5B6CF0);

    public static void Register(PictureSet set)
    {
        set.Add("loop_frame", 600, 100, 1.7f, Frame);
        set.Add("loop_count", 100, 100, 0.8f, Count);
        set.Add("loop_separator", 20, 100, 1.2f, Separator);
    }

    static void Frame(Pen p)
    {
        p.ORoundRect(4, 6, 592, 88, 26, Paint.Light(Body, 0.78f), 4, Paint.Dark(Body, 0.25f));
        p.RoundRect(10, 12, 580, 14, 7, Paint.Alpha(Body, 0.55f));
        p.RoundRect(10, 74, 580, 14, 7, Paint.Alpha(Body, 0.55f));
        p.RoundRect(10, 12, 90, 76, 20, Paint.Alpha(Body, 0.35f));
    }

    static void Count(Pen p)
    {
        p.OCircle(50, 50, 44, Paint.GoldLight, 5, Paint.Ink);
        p.Circle(50, 56, 34, Paint.Alpha(Paint.Gold, 0.55f));
        p.Arc(50, 50, 36, 200, 320, 5, Paint.Alpha(Paint.White, 0.8f));
    }

    static void Separator(Pen p)
    {
        for (int i = 0; i < 5; i++) p.RoundRect(6, 10 + i * 17, 8, 10, 4, Paint.Alpha(Body, 0.8f));
    }
}
