namespace RoboSteps.Game.Levels;

/// <summary>
/// A gadget standing on a marker: a plant (theme 1, code "1"), a box (theme 1 code "7", theme 6 code "1")
/// or a trapped robot (theme 6, code "2"). After loading, a level holds one gadget per such marker, in marker order.
/// </summary>
public sealed class GadgetData
{
    public const string Plant = "plant";
    public const string Box = "box";
    public const string Robot = "robot";

    public string Kind = "";
    /// <summary>The marker code the gadget stands on.</summary>
    public string Code = "";
    public int Column;
    public int Row;
    /// <summary>Local position under the marker root (the gadget root shares its frame).</summary>
    public Vector3 Local;
    /// <summary>The look: for a plant its object name ("植物1" to "植物3", which picks its sound), for a box or robot an art variant.</summary>
    public string Look = "";
    /// <summary>Theme 6 robots: the robot carries its own sound source (muted when it is freed).</summary>
    public bool Sound;
    /// <summary>Theme 5 helper robots: "sleep", "lowpower" or "breaken" (empty where the file names none).</summary>
    public string State = "";

    public const string Sleep = "sleep";
    public const string LowPower = "lowpower";
    public const string Broken = "breaken";
    /// <summary>The states a fifth-theme helper robot can be in.</summary>
    public static readonly IReadOnlyList<string> HelperStates = new[] { Sleep, LowPower, Broken };
}
