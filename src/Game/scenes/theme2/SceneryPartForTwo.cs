using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The factory's moving scenery, behind each second-theme level: an overhead crane whose hook swings on its rope
/// (rail, gears, trolley with its lamps, power cable and position strip), a turning warning light at the rail's end,
/// and, in the free margin beside the play area, a chimney with its smoke and a valve wheel that turns now and then.
/// </summary>
public sealed class SceneryPartForTwo : ILevelScenePart
{
    /// <summary>Behind the factory's floors and decorations, in front of its wall.</summary>
    public const int GadgetOrder = -90;
    public static readonly GadgetPieces.CraneLook Look = new("gadget_hook", new Vector2(0.65f, 0.9f), new Color(0.2f, 0.2f, 0.27f, 1f), 0.12f);

    /// <summary>The crane's rail: low enough to stay clear of the coin counter and the route button in the top corners.</summary>
    public const float RailY = 7.3f;

    public int Order => 30;

    [GameInstaller(Order = 30)]
    static void Install() => LevelSceneParts.Register(2, new SceneryPartForTwo());

    public void Build(LevelBuildContext ctx)
    {
        var root = GadgetPieces.WorldRoot(ctx, "Gadgets");
        float railY = RailY;
        var (ropeX, left) = GadgetPieces.RopeX(ctx);
        var crane = GadgetPieces.BuildCrane(root, "Crane", railY, ropeX, Look, GadgetOrder);
        var lastSegment = crane.Rope.transform.GetChild(GadgetPieces.RopeSegments - 1);
        lastSegment.gameObject.AddComponent<Add_wrench_force>();

        // the cable is drawn dotted, and the rope's line scrolls
        crane.Cable.gameObject.AddComponent<LineRanderController>().lineRenderer = crane.Cable.lineRenderer;
        crane.Rope.gameObject.AddComponent<LineMove>();

        root.Find("Crane/rail")?.gameObject.AddComponent<TextureOffset>();
        root.Find("Crane/rail")?.gameObject.AddComponent<ApplyCustomShader>();

        // the chimney stands on the bottom of the view, in the margin the crane's hook does not use
        var (bLeft, bRight, _, _) = GadgetPieces.PlayBounds(ctx);
        float chimneyX = left ? (bRight + GadgetPieces.HalfViewWidth) / 2f : (bLeft - GadgetPieces.HalfViewWidth) / 2f;
        var chimney = GadgetPieces.BuildChimney(root, chimneyX, RunnerPartForTwo.ViewBottom, 3, GadgetOrder);
        var valve = Picture("Valve", chimney.transform, new Vector3(0f, 1f, 0f), "gadget_valve", new Vector2(0.8f, 0.8f), Middle, GadgetOrder + 1);
        valve.AddComponent<ObstaclesAnimation>();
        var beacon = Picture("Beacon", chimney.transform, new Vector3(-0.05f, 2.95f, 0f), "gadget_beacon", new Vector2(0.7f, 0.7f), Middle, GadgetOrder + 1);
        beacon.AddComponent<GravityDevice>();
        ctx.Put("crane", crane);
    }
}
