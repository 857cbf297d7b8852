namespace RoboSteps.Game.Scenes;

/// <summary>
/// The mine's moving scenery, behind each fourth-theme level: a hoist whose ore bucket swings on its rope from a
/// trolley under the cave's roof (rail, gears, lamps, power cable and position strip), and ore stones rolling along
/// a track at the bottom of the cave.
/// </summary>
public sealed class SceneryPartForFour : ILevelScenePart
{
    /// <summary>Behind the tunnels and the rock, in front of the cave.</summary>
    public const int GadgetOrder = -90;
    public static readonly GadgetPieces.CraneLook Look = new("gadget_bucket", new Vector2(1f, 0.88f), new Color(0.55f, 0.38f, 0.2f, 1f), 0.14f);
    /// <summary>The ore stones' speeds, units per second.</summary>
    public static readonly float[] OreSpeeds = { 0.9f, 1.3f, 1.1f };

    /// <summary>The hoist's rail: low enough to stay clear of the coin counter and the route button in the top corners.</summary>
    public const float RailY = 7.3f;

    public int Order => 30;

    [GameInstaller(Order = 30)]
    static void Install() => LevelSceneParts.Register(4, new SceneryPartForFour());

    public void Build(LevelBuildContext ctx)
    {
        var root = GadgetPieces.WorldRoot(ctx, "Gadgets");
        float railY = RailY;
        var (ropeX, _) = GadgetPieces.RopeX(ctx);
        var crane = GadgetPieces.BuildCrane(root, "Hoist", railY, ropeX, Look, GadgetOrder);
        crane.Rope.transform.GetChild(GadgetPieces.RopeSegments - 1).gameObject.AddComponent<Add_wrench_force>();
        var stones = GadgetPieces.BuildOreTrack(root, RunnerPartForFour.ViewBottom + 0.1f, OreSpeeds, GadgetOrder);
        ctx.Put("crane", crane);
        ctx.Put("oreStones", stones);
    }
}
