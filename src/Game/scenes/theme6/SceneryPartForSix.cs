using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Space's moving scenery, far behind every sixth-theme level: two satellites swaying high in the sky (a tap makes
/// one bounce and beep; its light blinks only while it is in view; a probe switches it off while it is out of view),
/// an asteroid drifting in from the right every 15 s, and bands of star dust, one drifting right across the sky,
/// one wrapping around slowly.
/// </summary>
public sealed class SceneryPartForSix : ILevelScenePart
{
    /// <summary>With the stars, behind everything of the levels.</summary>
    public const int GadgetOrder = -880;
    public const string TapSound = "common_icon_click";
    public static readonly Vector3[] SatellitePlaces = { new(-10.2f, 8.4f, 5f), new(10.5f, 8.9f, 5f) };

    public int Order => 30;

    [GameInstaller(Order = 30)]
    static void Install() => LevelSceneParts.Register(6, new SceneryPartForSix());

    /// <summary>Space's gadgets belong to the whole scene, not to one level.</summary>
    public void Build(LevelBuildContext ctx) { }

    public void BuildShared(LevelSceneShared shared)
    {
        var root = new GameObject("SpaceGadgets").transform;
        for (int i = 0; i < SatellitePlaces.Length; i++) BuildSatellite(root, i);

        // the asteroid waits out of view on the right; each clone gets one push to the left
        var asteroid = Picture("Asteroid", root, new Vector3(GadgetPieces.HalfViewWidth + 2f, 4.2f, 5f), "gadget_asteroid", new Vector2(1.3f, 1.14f), Middle, GadgetOrder);
        var body = asteroid.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.mass = 8f;
        body.angularDrag = 0f;
        body.simulated = false;
        asteroid.AddComponent<AddForce>();
        root.gameObject.AddComponent<BackGroundManage>().TreeBall = asteroid;

        var (start, end) = GadgetRules.DriftPoints("star dust", -GadgetPieces.HalfViewWidth - 3f, GadgetPieces.HalfViewWidth + 3f, leftward: false);
        var from = new GameObject("DustStart", root); from.transform.position = new Vector3(start, 0f, 6f);
        var to = new GameObject("DustEnd", root); to.transform.position = new Vector3(end, 0f, 6f);
        var dust = Picture("Dust", root, new Vector3(-6f, 7.2f, 6f), "gadget_dust", new Vector2(4.8f, 2.4f), Middle, GadgetOrder - 5);
        var drift = dust.AddComponent<CloudController1>();
        drift.StartPoint = from.transform;
        drift.EndPoint = to.transform;

        var band = new GameObject("DustBand", root);
        band.transform.position = new Vector3(0f, 3.2f, 6f);
        var wisp = Picture("Wisp", band.transform, new Vector3(4f, 0f, 0f), "gadget_dust", new Vector2(3.6f, 1.8f), Middle, GadgetOrder - 5);
        var wrap = wisp.AddComponent<CloudMove>();
        wrap._MoveWidth = 44;
        wrap._MinSpeed = GadgetRules.PositiveSpeed("dust band", 0.25f, 0.25f);
        wrap._MaxSpeed = GadgetRules.PositiveSpeed("dust band", 0.5f, 0.5f);
    }

    static void BuildSatellite(Transform root, int i)
    {
        var satellite = Picture("Satellite" + i, root, SatellitePlaces[i], "gadget_satellite", new Vector2(2.2f, 1.1f), Middle, GadgetOrder);
        satellite.AddComponent<SatelliteAnimation>();
        var tap = satellite.AddComponent<BoxCollider2D>();
        tap.size = new Vector2(2.2f, 1.1f);
        tap.isTrigger = true;
        var click = satellite.AddComponent<ClickEvents>();
        click.audioName = TapSound;

        var light = Picture("Light", satellite.transform, new Vector3(0f, 0.72f, 0f), "gadget_satellite_light", new Vector2(0.25f, 0.25f), Middle, GadgetOrder + 1);
        var blink = light.AddComponent<Animator>();
        blink.AddState("blink", new AnimationClip("blink", 1.2f) { wrapMode = WrapMode.Loop }
            .SetCurve("", (g, v) => { if (g.GetComponent<SpriteRenderer>() is { } r) r.color = r.color.WithAlpha(v); }, (0f, 1f), (0.6f, 0.15f), (1.2f, 1f)));
        blink.Play("blink");
        light.AddComponent<AutoAnimatorEnable>();

        // the probe stays where the satellite hangs; out of view, the satellite is switched off
        var probe = Picture("Probe" + i, satellite.transform, Vector3.Zero, "white", new Vector2(0.1f, 0.1f), Middle, GadgetOrder - 1);
        probe.GetComponent<SpriteRenderer>()!.color = new Color(1f, 1f, 1f, 0f);
        probe.AddComponent<VisibleRange>()._Target = satellite;
    }
}
