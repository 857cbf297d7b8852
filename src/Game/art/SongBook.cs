namespace RoboSteps.Game.Art;

/// <summary>
/// The game's tunes: the menu music and one loop per theme, each eight bars, each in its own key,
/// tempo and instruments. Tempos divide 22050 × 240, so every bar is a whole number of samples.
/// </summary>
internal static class SongBook
{
    public static readonly Song[] Songs =
    {
        // Menus: bright and bouncy, C major.
        new("bgm_main", 120, 60, new[] { 1, 5, 6, 4, 1, 4, 5, 1 },
            "3:2 5:2 1':3 5:1 | 7:2 2':2 5:4 | 1':2 6:1 1':1 3':3 1':1 | 6:3 5:1 4:4 | "
            + "3:2 5:2 1':3 5:1 | 4:2 6:2 1':2 6:2 | 5:2 7:1 2':1 5':2 4':2 | 3':2 2':1 7:1 1':4",
            Song.Lead.SoftSquare, Song.Comping.Offbeat, Song.Bassline.RootFifth, 2),
        // Theme one, the garden: marimba in F.
        new("bgm_theme1", 125, 65, new[] { 1, 6, 4, 5, 1, 6, 2, 5 },
            "5:1 6:1 5:1 3:1 1:2 3:2 | 6:2 1':1 6:1 3:4 | 4:1 6:1 1':2 6:2 4:2 | 5:2 7:2 2':3 r:1 | "
            + "5:1 6:1 5:1 3:1 1:2 5:2 | 1':2 3':2 1':2 6:2 | 2':1 1':1 6:2 4:2 6:2 | 2':2 7:2 5:4",
            Song.Lead.Marimba, Song.Comping.Arpeggio, Song.Bassline.RootFifth, 1),
        // Theme two, the workshop: plucked and busy, G major.
        new("bgm_theme2", 126, 67, new[] { 1, 4, 1, 5, 6, 4, 5, 1 },
            "1:1 1:1 5:2 5:1 3:1 1:2 | 4:1 4:1 6:2 1':2 6:2 | 5:2 3:1 5:1 1':2 5:2 | 7,:2 2:2 5:2 4:2 | "
            + "3:2 1:1 3:1 6:2 3:2 | 4:2 6:1 4:1 1':2 6:2 | 5:1 7:1 2':2 7:2 5:2 | 1':3 5:1 3:2 1:2",
            Song.Lead.Pluck, Song.Comping.Offbeat, Song.Bassline.Eighths, 3),
        // Theme three, glass and light: bells over a pad, D major.
        new("bgm_theme3", 120, 62, new[] { 1, 3, 6, 4, 1, 4, 2, 5 },
            "3:2 2:1 3:1 5:4 | 5:2 3:1 5:1 7:4 | 1':2 7:1 6:1 3:4 | 6:3 5:1 4:2 1:2 | "
            + "3:2 2:1 3:1 5:2 1':2 | 1':2 6:2 4:2 6:2 | 2':2 1':1 6:1 4:2 2:2 | 5:2 7,:2 2:4",
            Song.Lead.Bell, Song.Comping.Pad, Song.Bassline.Half, 1),
        // Theme four, caves and treasure: a walking bass and strummed chords, B flat major.
        new("bgm_theme4", 125, 70, new[] { 1, 5, 6, 3, 4, 1, 4, 5 },
            "1':2 5:2 3:2 5:2 | 2':2 7:2 5:2 7:2 | 3':2 1':2 6:1 7:1 1':2 | 7:2 5:2 3:4 | "
            + "4:1 5:1 6:2 1':2 6:2 | 5:1 6:1 5:2 3:2 1:2 | 6:2 1':1 2':1 1':2 6:2 | 5:2 7:1 1':1 2':4",
            Song.Lead.SoftSaw, Song.Comping.Strum, Song.Bassline.Walk, 2),
        // Theme five, the rocket base: driving arpeggios, E flat major.
        new("bgm_theme5", 126, 63, new[] { 1, 4, 6, 5, 4, 1, 2, 5 },
            "5:1 1':1 5:1 3:1 5:2 1':2 | 6:1 1':1 6:1 4:1 6:2 1':2 | 1':2 3':2 1':1 6:1 3:2 | 2':2 7:1 5:1 7:4 | "
            + "4:1 6:1 1':2 4':2 1':2 | 3':2 1':2 5:2 3:2 | 4:1 6:1 2':2 6:1 4:1 2:2 | 5:2 7:2 2':2 5':2",
            Song.Lead.SoftSquare, Song.Comping.Arpeggio, Song.Bassline.Eighths, 3),
        // Theme six, the night sky: a gentle flute over a pad, A major.
        new("bgm_theme6", 120, 69, new[] { 1, 4, 1, 5, 6, 4, 2, 5 },
            "1:2 3:2 5:3 6:1 | 6:2 4:2 1:4 | 3:2 5:2 1':2 7:1 6:1 | 5:4 2:2 7,:2 | "
            + "6:2 1':2 3':2 1':2 | 1':2 6:2 4:2 6:2 | 4:2 6:1 4:1 2:2 4:2 | 5:3 6:1 7:2 2':2",
            Song.Lead.Flute, Song.Comping.Pad, Song.Bassline.Half, 1),
    };

    public static Song? Find(string name) => Songs.FirstOrDefault(s => s.Name == name);
}
