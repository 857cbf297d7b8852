using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The sea of a third-theme level: the water behind the quay, its rest surface on the horizon of the view at rest
/// (the sky behind the camera leaves that band to it), reaching far beyond the view on both sides and down below the
/// programming panel, drawn behind everything of the level. Floats drop onto it at the level's start where the sea
/// shows beside the quay (their splash), fish swim in it, light streaks sweep along under its surface and bubbles
/// rise through it; a far island sits on its horizon. Nothing of it touches the robot's play: the water and its
/// floats carry only trigger colliders and untagged objects, and no rigid body the runner knows of.
/// </summary>
public sealed class WaterPartForThree : ILevelScenePart
{
    /// <summary>The rest surface's height above the main camera at rest: the horizon of the sky picture.</summary>
    public const float HorizonAboveCamera = 2.2f;
    /// <summary>The sea's width, its foot's world height, its edges and the size of its own units in world units.</summary>
    public const float SeaWidth = 64f, SeaFoot = -14f, SeaUnit = 0.5f;
    public const int SeaEdges = 160;
    /// <summary>Half the view's width at rest, and how far a float drops from.</summary>
    const float ViewHalfWidth = 17.5f, DropHeight = 1.6f;
    /// <summary>Behind the whole level (its decorations draw at -60), in front of the sky; the floats ride behind the
    /// water so that their lower halves are under it, the fish, lights and bubbles in front.</summary>
    public const int SeaOrder = -80, UnderOrder = -85, InWaterOrder = -78;

    public const string SeaKey = "sea";

    public int Order => 30;

    [GameInstaller(Order = 30)]
    static void Install() => LevelSceneParts.Register(3, new WaterPartForThree());

    public void Build(LevelBuildContext ctx)
    {
        var grid = ctx.Level.Map;
        if (grid.Columns <= 0 || grid.Rows <= 0) return;
        int floorRow = Enumerable.Range(0, grid.Rows).LastOrDefault(r => Enumerable.Range(0, grid.Columns).Any(c => grid.Has(c, r, Theme3Markers.Ground)));
        float unit = ctx.SceneryRoot.lossyScale.X;
        var camera = ctx.MainCamera.transform.position;
        float surface = camera.Y + HorizonAboveCamera;
        float middle = camera.X;
        var frame = WaterPieces.WorldFrame("Water", ctx.SceneryRoot);

        float depth = MathF.Max(surface - SeaFoot, 4f);
        var sea = WaterPieces.MakeWater("Sea", frame, new Vector3(middle, surface - depth / 2f, 0f), new Vector2(SeaWidth, depth), SeaUnit,
            SeaEdges, WaterType.Interaction, WaterShape.Rectangle, WaterPictures.Surface, WaterPictures.Deep, SeaOrder);
        sea._IdleWaveNum = 5;
        sea._IdleWaveForce = 0.3f;
        sea._IdleWavesSpeed = 9f;
        sea._SplashRate = 0.8f;
        sea._MaxActiveNodes = 200;
        // a float that drops in bobs a few times and calms within seconds
        sea._Drag = 1.5f;
        WaterPieces.MakeSplash(sea, 0.2f);
        WaterPieces.AddSounds(sea);
        sea.BuildWater();
        ctx.Put(SeaKey, sea);

        // the floats drop in where the sea shows beside the quay
        float left = ctx.MarkerRoot.TransformPoint(grid.CellToLocal(0, floorRow)).X - MarkerGrid.CellSize / 2f * unit;
        float right = ctx.MarkerRoot.TransformPoint(grid.CellToLocal(grid.Columns - 1, floorRow)).X + MarkerGrid.CellSize / 2f * unit;
        if (left - (middle - ViewHalfWidth) > 2.5f)
            WaterRules.Check(WaterPieces.MakeFloater("FloatRing", frame, new Vector3((middle - ViewHalfWidth + left) / 2f, surface + DropHeight, 0f),
                WaterPictures.FloatRing, 1.1f, UnderOrder));
        if (middle + ViewHalfWidth - right > 2.5f)
            WaterRules.Check(WaterPieces.MakeFloater("FloatBall", frame, new Vector3((middle + ViewHalfWidth + right) / 2f, surface + DropHeight * 1.3f, 0f),
                WaterPictures.FloatBall, 1f, UnderOrder));

        WaterPieces.Island(frame, new Vector3(middle - 11f, surface, 0f), UnderOrder - 1);

        // fish keep near the middle under a half-size frame: each swim goes from where they are in the world
        var school = new GameObject("Fish", frame).transform;
        school.localPosition = new Vector3(0f, surface - 1.3f, 0f);
        school.localScale = new Vector3(0.5f, 0.5f, 1f);
        WaterPieces.MakeFish("fish0", school, new Vector3(middle * 2f - 24f, 0f, 0f), 1.4f, InWaterOrder);
        WaterPieces.MakeFish("fish1", school, new Vector3(middle * 2f + 24f, -0.5f, 0f), 1.2f, InWaterOrder);

        for (int i = 0; i < 2; i++)
            WaterRules.Check(WaterPieces.MakeLight("light" + i, frame, new Vector3(middle - 8f + 14f * i, surface - 0.35f - 0.5f * i, 0f),
                middle - 18f, middle + 18f, 2.5f - 0.7f * i, 3.2f, InWaterOrder));

        for (int i = 0; i < 3; i++)
            WaterRules.Check(WaterPieces.MakeBubble("bubble" + i, frame, new Vector3(middle - 12f + 11f * i, surface - 3.5f - i, 0f),
                surface - 0.15f, new Vector2(0.5f, 1.1f), InWaterOrder));
    }
}
