using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Scenery gadgets the factory, the mine and space build from: a root in world units under a level's scenery, the
/// free margins beside the play area, an overhead crane (rail, gears, a swinging rope with its trolley and load, the
/// trolley's power cable and position strip), a track of rolling ore stones and a chimney with its smoke.
/// Everything here draws behind the play area and has no collider, so nothing of it touches the play.
/// </summary>
public static class GadgetPieces
{
    /// <summary>The camera's half width at rest (16:9, orthographic size 10).</summary>
    public const float HalfViewWidth = 17.78f;
    public const int RopeSegments = 7;
    public const float SegmentLength = 0.42f;
    /// <summary>How far a swinging rope's top travels to the right of where it hangs.</summary>
    public const float SwingReach = 4f;
    /// <summary>Above the top of the view: struts and chains reach up to it.</summary>
    public const float RoofY = 10.5f;
    const float StackDepth = 14f;
    static readonly Color StackColour = new(0.72f, 0.4f, 0.23f, 1f);
    static readonly Color BedColour = new(0.23f, 0.2f, 0.27f, 1f);
    static readonly Color StrutColour = new(0.5f, 0.55f, 0.66f, 1f);

    /// <summary>A child of the level's scenery that undoes its fitting scale, so its children are placed in world units.</summary>
    public static Transform WorldRoot(LevelBuildContext ctx, string name)
    {
        var root = new GameObject(name, ctx.SceneryRoot).transform;
        var s = ctx.SceneryRoot.lossyScale;
        root.localScale = new Vector3(s.X != 0 ? 1f / s.X : 1f, s.Y != 0 ? 1f / s.Y : 1f, 1f);
        root.position = Vector3.Zero;
        return root;
    }

    /// <summary>The play area's box in world units (left, right, bottom, top): every cell of the level's grid.</summary>
    public static (float left, float right, float bottom, float top) PlayBounds(LevelBuildContext ctx)
    {
        var grid = ctx.Level.Map;
        const float cell = RoboSteps.Game.Levels.MarkerGrid.CellSize;
        if (grid.Columns <= 0 || grid.Rows <= 0) return (0f, 0f, 0f, 0f);
        var a = ctx.MarkerRoot.TransformPoint(grid.CellToLocal(0, grid.Rows - 1) + new Vector3(-cell / 2f, 0f, 0f));
        var b = ctx.MarkerRoot.TransformPoint(grid.CellToLocal(grid.Columns - 1, 0) + new Vector3(cell / 2f, cell, 0f));
        return (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The left edge of the wider free margin beside the play area and its width.</summary>
    public static (float x, float width) WiderMargin(LevelBuildContext ctx)
    {
        var (left, right, _, _) = PlayBounds(ctx);
        float leftWidth = left + HalfViewWidth, rightWidth = HalfViewWidth - right;
        return leftWidth >= rightWidth ? (-HalfViewWidth, MathF.Max(0f, leftWidth)) : (right, MathF.Max(0f, rightWidth));
    }

    /// <summary>
    /// Where a crane's rope hangs: in the wider margin beside the play area, clear of the gears at the rail's left
    /// end and with room for its swing where there is room; and whether that margin is the left one.
    /// </summary>
    public static (float ropeX, bool left) RopeX(LevelBuildContext ctx)
    {
        var (x, width) = WiderMargin(ctx);
        bool left = x < 0f;
        return (left ? MathF.Max(x + 3.2f, x + width - SwingReach - 1.2f) : x + 1f, left);
    }

    /// <summary>What a crane is made of, by scene.</summary>
    public sealed record CraneLook(string Load, Vector2 LoadSize, Color RopeColour, float RopeWidth);

    /// <summary>The parts of a crane its builder and tests reach.</summary>
    public sealed record Crane(Rope Rope, RopeSlefMovementControl Swing, GameObject Trolley, GameObject Load, CustomWire Cable, FillSprite Strip, GearController[] Gears);

    /// <summary>
    /// An overhead crane: a rail across the view at <paramref name="railY"/>, two gears driving it at its left end,
    /// a rope hanging at <paramref name="ropeX"/> from a trolley that runs on the rail and swings to and fro, the load
    /// at the rope's end, the trolley's power cable from the gears, a strip under the rail that fills up to the trolley,
    /// and the trolley's two lamps in one of three colours.
    /// </summary>
    public static Crane BuildCrane(Transform parent, string name, float railY, float ropeX, CraneLook look, int order)
    {
        var crane = new GameObject(name, parent).transform;
        crane.localPosition = Vector3.Zero;
        Picture("rail", crane, new Vector3(0f, railY, 0f), "gadget_rail", new Vector2(2f * HalfViewWidth + 2f, 0.5f), Middle, order);
        // the rail hangs from the roof on struts
        for (float x = -HalfViewWidth + 2.2f; x < HalfViewWidth; x += 5.5f)
        {
            var strut = Picture("strut", crane, new Vector3(x, railY, 0f), "white", new Vector2(0.2f, RoofY - railY), Bottom, order - 1);
            strut.GetComponent<SpriteRenderer>()!.color = StrutColour;
        }

        float gearX = -HalfViewWidth + 1f;
        var big = Picture("gear", crane, new Vector3(gearX, railY - 0.25f, 0f), "gadget_gear", new Vector2(1.6f, 1.6f), Middle, order + 1);
        var small = Picture("gear", crane, new Vector3(gearX + 1.25f, railY - 0.8f, 0f), "gadget_gear", new Vector2(1f, 1f), Middle, order + 1);
        var g1 = big.AddComponent<GearController>();
        g1.speed = -1.2f;
        var g2 = small.AddComponent<GearController>();
        g2.speed = 1.9f;    // the smaller gear meshes with the bigger one: the other way round, faster

        // the rope: segments hanging from the rail, the first one carried by the trolley
        var ropeObject = new GameObject("Rope", crane);
        ropeObject.transform.localPosition = Vector3.Zero;
        var rope = ropeObject.AddComponent<Rope>();
        rope.UseLineRenderer = true;
        rope.Width = look.RopeWidth;
        rope.RenderOrder = order + 2;
        rope.RopeMaterial = new Material((Shader?)null) { color = look.RopeColour };
        rope.HangFirstSegment = true;
        var ropeLine = ropeObject.AddComponent<LineRenderer>();
        ropeLine.startColor = ropeLine.endColor = look.RopeColour;
        ropeLine.positionCount = RopeSegments;
        Rigidbody2D? previous = null;
        float top = railY - 0.3f;
        for (int i = 0; i < RopeSegments; i++)
        {
            var seg = Picture("Segment" + i, ropeObject.transform, new Vector3(ropeX, top - i * SegmentLength, 0f), "white", new Vector2(look.RopeWidth, SegmentLength), Middle, order + 2);
            var body = seg.AddComponent<Rigidbody2D>();
            body.mass = 0.2f;
            body.angularDrag = 2f;
            body.drag = 0.4f;
            if (previous == null) body.bodyType = RigidbodyType2D.Kinematic;
            else
            {
                var hinge = seg.AddComponent<HingeJoint2D>();
                hinge.connectedBody = previous;
                hinge.autoConfigureConnectedAnchor = false;
                hinge.anchor = new Vector2(0f, SegmentLength / 2f);
                hinge.connectedAnchor = new Vector2(0f, -SegmentLength / 2f);
            }
            previous = body;
        }
        // the swing is the crane's: it drives the rope the scene gives it
        var swing = crane.gameObject.AddComponent<RopeSlefMovementControl>();
        swing.rope = rope;

        var first = ropeObject.transform.GetChild(0);
        var last = ropeObject.transform.GetChild(RopeSegments - 1);
        var trolley = Picture("Trolley", crane, first.localPosition + new Vector3(0f, 0.25f, 0f), "gadget_trolley", new Vector2(1.2f, 0.75f), Middle, order + 3);
        trolley.AddComponent<FollowTarget>().target = first;
        trolley.GetComponent<FollowTarget>()!.offset = new Vector3(0f, 0.25f, 0f);
        var load = Picture("Load", crane, last.localPosition + new Vector3(0f, -SegmentLength / 2f, 0f), look.Load, look.LoadSize, Top, order + 3);
        var loadFollow = load.AddComponent<FollowTarget>();
        loadFollow.target = last;
        loadFollow.offset = new Vector3(0f, -SegmentLength / 2f, 0f);

        // the trolley's lamps: one colour pair of three
        var lamps = trolley.AddComponent<ChangeColor>();
        foreach (var lamp in Art.GadgetPictures.Lamps) lamps.color0.Add(Sprite.Create(lamp, 0.3f, 0.3f));
        foreach (var lamp in Art.GadgetPictures.Lamps.Reverse()) lamps.color1.Add(Sprite.Create(lamp, 0.3f, 0.3f));
        lamps.s0 = Picture("Lamp0", trolley.transform, new Vector3(-0.3f, -0.05f, 0f), Art.GadgetPictures.Lamps[0], new Vector2(0.3f, 0.3f), Middle, order + 4).GetComponent<SpriteRenderer>();
        lamps.s1 = Picture("Lamp1", trolley.transform, new Vector3(0.3f, -0.05f, 0f), Art.GadgetPictures.Lamps[2], new Vector2(0.3f, 0.3f), Middle, order + 4).GetComponent<SpriteRenderer>();

        // the power cable from the gears to the trolley, sagging between them
        var cableObject = new GameObject("Cable", crane);
        cableObject.transform.localPosition = Vector3.Zero;
        var cable = cableObject.AddComponent<CustomWire>();
        cable.setOnUpdate = true;
        var line = cableObject.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.08f;
        line.startColor = line.endColor = new Color(0.16f, 0.14f, 0.27f, 1f);
        line.sortingOrder = order;
        cable.lineRenderer = GadgetRules.WireLine(name + " cable", cable);
        var from = new GameObject("From", crane); from.transform.localPosition = new Vector3(gearX, railY - 0.55f, 0f);
        var sag = new GameObject("Sag", crane); sag.transform.localPosition = new Vector3((gearX + ropeX) / 2f, railY - 1.1f, 0f);
        var to = new GameObject("To", trolley.transform); to.transform.localPosition = new Vector3(0f, -0.2f, 0f);
        cable.InsertNodes(0, new[] { from, sag, to });

        // the trolley's place along its travel, as a strip under the rail that fills from the left up to it
        var stripObject = new GameObject("Strip", crane);
        stripObject.transform.localPosition = new Vector3(ropeX + SwingReach / 2f, railY - 0.42f, 0f);
        stripObject.AddComponent<MeshRenderer>().sharedMaterial = new Material((Shader?)null) { color = new Color(1f, 0.79f, 0.16f, 0.9f) };
        stripObject.GetComponent<MeshRenderer>()!.sortingOrder = order + 1;
        var strip = stripObject.AddComponent<FillSprite>();
        strip._Tex = new Texture2D("gadget_strip", (int)(SwingReach * 100f + 100f), 10);
        strip._Pos = trolley.transform;
        strip._FixedBorder = FillBorder.Left;

        return new Crane(rope, swing, trolley, load, cable, strip, new[] { g1, g2 });
    }

    /// <summary>
    /// A track across the view at <paramref name="y"/> with ore stones rolling along it from the left edge to the right
    /// one, each at its own speed, starting spread out along the track.
    /// </summary>
    public static List<StoneMove> BuildOreTrack(Transform parent, float y, float[] speeds, int order)
    {
        var track = new GameObject("OreTrack", parent).transform;
        track.localPosition = Vector3.Zero;
        Picture("track", track, new Vector3(0f, y, 0f), "gadget_track", new Vector2(2f * HalfViewWidth + 2f, 0.35f), Bottom, order);
        // the track lies on the cave's floor, which goes on down out of the view
        var bed = Picture("bed", track, new Vector3(0f, y + 0.05f, 0f), "white", new Vector2(2f * HalfViewWidth + 2f, StackDepth), Top, order - 1);
        bed.GetComponent<SpriteRenderer>()!.color = BedColour;
        var start = new GameObject("Start", track); start.transform.localPosition = new Vector3(-HalfViewWidth - 1f, y + 0.3f, 0f);
        float endX = GadgetRules.StoneEnd("ore track", start.transform.localPosition.X, HalfViewWidth + 1f);
        var end = new GameObject("End", track); end.transform.localPosition = new Vector3(endX, y + 0.3f, 0f);
        var stones = new List<StoneMove>();
        for (int i = 0; i < speeds.Length; i++)
        {
            float x = -HalfViewWidth + (i + 0.5f) * (2f * HalfViewWidth / speeds.Length);
            var stone = Picture("ore" + i, track, new Vector3(x, y + 0.3f, 0f), "gadget_ore", new Vector2(0.8f, 0.66f), Bottom, order + 1);
            var move = stone.AddComponent<StoneMove>();
            move.strat = start.transform;
            move.end = end.transform;
            move.speed = GadgetRules.PositiveSpeed("ore stone " + i, speeds[i], 1f);
            stones.Add(move);
        }
        return stones;
    }

    /// <summary>A chimney standing at (<paramref name="x"/>, <paramref name="y"/>) with puffs of smoke rising from it.</summary>
    public static smokeController BuildChimney(Transform parent, float x, float y, int puffs, int order)
    {
        var chimney = Picture("Chimney", parent, new Vector3(x, y, 0f), "gadget_chimney", new Vector2(1.1f, 2.6f), Bottom, order);
        // the stack goes on down out of the view, so the chimney never stands on nothing
        var stack = Picture("Stack", chimney.transform, Vector3.Zero, "white", new Vector2(0.72f, StackDepth), Top, order);
        stack.GetComponent<SpriteRenderer>()!.color = StackColour;
        var mouth = new GameObject("Mouth", chimney.transform); mouth.transform.localPosition = new Vector3(0.3f, 2.6f, 0f);
        var top = new GameObject("Top", chimney.transform); top.transform.localPosition = new Vector3(0f, 6.5f, 0f);
        var controller = chimney.AddComponent<smokeController>();
        for (int i = 0; i < puffs; i++)
        {
            var puff = Picture("Smoke" + i, parent, new Vector3(x + 0.3f, y + 2.6f, 0f), "gadget_smoke", new Vector2(0.8f, 0.8f), Middle, order - 1);
            var body = puff.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            body.drag = 1.5f;
            body.mass = 1f;
            body.freezeRotation = true;
            var smoke = puff.AddComponent<Smoke>();
            smoke.StartTransform = mouth.transform;
            smoke.EndTransform = top.transform;
            smoke.AnimationCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
            controller.smokes.Add(smoke);
        }
        return controller;
    }
}
