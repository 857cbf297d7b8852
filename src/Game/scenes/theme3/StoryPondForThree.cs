using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The water of the water world's story: once the rocks have broken, the dry pond fills with rippling water (a
/// still water, without splashes) and two fish come in and swim in it.
/// </summary>
static class StoryPondForThree
{
    /// <summary>The pond's middle and its water's width and depth, in the story root's frame.</summary>
    static readonly Vector3 PondFoot = new(-1.6f, -2.9f, -0.4f);
    const float Width = 6.8f, Depth = 0.75f;

    /// <summary>Builds the pond's water under the story root; <paramref name="length"/> is the story's length.</summary>
    public static void Build(Transform root, float length)
    {
        // the pond fills from its foot: its holder grows from flat to full height
        var pond = new GameObject("Pond", root);
        pond.transform.localPosition = PondFoot;
        var water = WaterPieces.MakeWater("PondWater", pond.transform, new Vector3(0f, Depth / 2f, 0f), new Vector2(Width, Depth), 0.25f,
            60, WaterType.Animation, WaterShape.BottomEllipse, WaterPictures.PondSurface, WaterPictures.PondDeep, 0);
        water._IdleWaveNum = 3;
        water._IdleWaveForce = 0.05f;
        water._IdleWavesSpeed = 12f;
        water.BuildWater();
        var fill = new AnimationClip("fill", length)
            .SetCurve(ClipProperty.LocalScaleY, (0f, 0.001f), (length * 0.4f, 0.001f), (length * 0.72f, 1f), (length, 1f));
        MenuKit.Clip(pond, fill, true);

        // the fish keep near the pond's middle under a small frame (each swim goes from where they are in the world,
        // so under a frame of a fifth they wander about a point a fifth further out than the frame's place)
        var school = new GameObject("PondFish", root);
        school.transform.localPosition = new Vector3(PondFoot.X * 0.8f, PondFoot.Y + Depth * 0.45f, -0.5f);
        school.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        var fish = new[]
        {
            WaterPieces.MakeFish("fish0", school.transform, new Vector3(-8f, 0f, 0f), 2.4f, 1),
            WaterPieces.MakeFish("fish1", school.transform, new Vector3(6f, 0.6f, 0f), 2f, 1),
        };
        var comeIn = new AnimationClip("comeIn", length);
        foreach (var f in fish)
        {
            MenuKit.SetAlpha(f.gameObject, 0f);
            comeIn.SetCurve(f.name, (g, v) => MenuKit.SetAlpha(g, v), (0f, 0f), (length * 0.7f, 0f), (length * 0.8f, 1f), (length, 1f));
        }
        MenuKit.Clip(school, comeIn, true);
    }
}
