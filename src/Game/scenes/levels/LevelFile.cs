namespace RoboSteps.Game.Levels;

/// <summary>
/// One level as read from content/levels/&lt;id&gt;.json: the level record's fields (names as the record has them),
/// the two strips, the palette, the marker map, the gadgets and the scenery hints.
/// </summary>
public sealed class LevelFile
{
    /// <summary>Level id: theme digit, hyphen, two-digit level number ("1-03").</summary>
    public string Id = "";
    public int Theme;
    /// <summary>Level number 1 to 18.</summary>
    public int Number;
    /// <summary>A designer's note; not shown in the game.</summary>
    public string Note = "";

    public int MainNumber;
    public int FunNumber;
    /// <summary>The expected main program's block kinds ("RePlay" for a repeat block).</summary>
    public List<string> MainOrderAnswers = new();
    /// <summary>The loop themes: the expected main program as records (a repeat with its body's kinds and its count).</summary>
    public List<orders> MainAnswerRecords = new();
    public List<string> FunOrderAnswers = new();
    /// <summary>Fifth theme: the expected main and sub-routine programs as records (a condition with its expected condition).</summary>
    public List<OrderDataForFive.orders> MainAnswersForFive = new();
    public List<OrderDataForFive.orders> FunAnswersForFive = new();
    /// <summary>Fifth theme: the cell of the helpers' way point into the rocket, and the cell the route preview ends at.</summary>
    public (int Col, int Row)? RocketCell;
    public (int Col, int Row)? EndCell;
    public bool istoright;
    /// <summary>Themes 2 to 5: the robot starts facing left.</summary>
    public bool istoleft;
    /// <summary>The loop themes: the count a repeat block of the palette starts with (1 to 5).</summary>
    public int repeatTimes = 1;
    public bool appearPath;
    public bool LockMain;
    public bool LockFun;
    public bool NeedMatch = true;
    public bool NeedMatchOnStart;

    public StripData Main = new();
    public StripData Fun = new();

    /// <summary>Block kinds of the palette, in palette order.</summary>
    public List<string> Palette = new();

    public MarkerGrid Map = new(Array.Empty<string[][]>(), -1, 0, Array.Empty<string>());

    /// <summary>One gadget per plant, box or trapped-robot marker, in marker order (defaults filled in where the file names none).</summary>
    public List<GadgetData> Gadgets = new();

    public List<DecorData> Decor = new();

    /// <summary>The start marker.</summary>
    public LevelMarker Start => Map.MarkersOf("000").FirstOrDefault();

    /// <summary>The coin markers in marker order; the scene makes one coin object per marker.</summary>
    public IEnumerable<LevelMarker> Coins => Map.MarkersOf(Theme == 6 ? Theme6Markers.Coin : Theme1Markers.Coin);

    /// <summary>Whether the theme has repeat blocks with a body and a count (themes 2 and 3).</summary>
    public bool IsLoopTheme => LevelThemes.IsLoopTheme(Theme);

    /// <summary>The strip cells the expected main program fills: a block one, a repeat holding k blocks k + 1.</summary>
    public int AnswerCells => Theme == 5 ? CellsOf(MainAnswersForFive) : IsLoopTheme
        ? MainAnswerRecords.Sum(o => o.ordername______ == "RePlay" ? Math.Max(o.repeatOrders.Count + 1, 2) : 1)
        : MainOrderAnswers.Count;

    /// <summary>Fifth theme: the strip cells the expected sub-routine fills (a condition two).</summary>
    public int FunAnswerCells => Theme == 5 ? CellsOf(FunAnswersForFive) : FunOrderAnswers.Count;

    static int CellsOf(List<OrderDataForFive.orders> answers) => answers.Sum(o => o.ordername______ == JudgeOrder.Kind ? 2 : 1);

    /// <summary>The local position of a cell, in the marker root's frame.</summary>
    public Vector3 LocalOf((int Col, int Row) cell) => Map.CellToLocal(cell.Col, cell.Row);

    public IEnumerable<GadgetData> GadgetsOf(string kind) => Gadgets.Where(g => g.Kind == kind);
}
