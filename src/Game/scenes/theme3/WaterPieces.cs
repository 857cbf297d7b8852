using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The building steps of the water world's water, shared by its levels and its story: a body of water built with
/// its rows, mesh and trigger strips, its splash drops, things that float on it, fish, light streaks and bubbles.
/// Positions are in the frame of the parent handed in.
/// </summary>
static class WaterPieces
{
    /// <summary>
    /// A water centred at <paramref name="local"/>, <paramref name="size"/> large in its parent's units, its own units
    /// <paramref name="unit"/> parent units each (so that the splash drops, which fly in the water's own units, suit
    /// the scene), built at once.
    /// </summary>
    public static Water MakeWater(string name, Transform parent, Vector3 local, Vector2 size, float unit, int edges,
        WaterType type, WaterShape shape, Color surface, Color deep, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        go.transform.localScale = new Vector3(unit, unit, 1f);
        var water = go.AddComponent<Water>();
        water._Type = type;
        water._Shape = shape;
        water._Size = size / unit;
        water._EdgeCount = edges;
        water.surfaceColor = surface;
        water.deepColor = deep;
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sortingOrder = order;
        return water;
    }

    /// <summary>The drops a splash throws up: a hidden template the water copies for each splash.</summary>
    public static ParticleSystem MakeSplash(Water water, float dropSize)
    {
        var go = new GameObject("Splash", water.transform);
        var drops = go.AddComponent<ParticleSystem>();
        drops.main.loop = false;
        drops.main.playOnAwake = false;
        drops.main.duration = 0.1f;
        drops.main.startSize = dropSize;
        drops.main.gravityModifier = 1.6f;
        drops.main.maxParticles = 40;
        drops.emission.rateOverTime = 0f;
        drops.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 16) });
        drops.shape.shapeType = ParticleSystemShapeType.Cone;
        drops.shape.angle = 28f;
        drops.shape.radius = 0.4f;
        go.SetActive(false);
        water._Splash = drops;
        water._SplashColor = WaterPictures.Splash;
        return drops;
    }

    /// <summary>The splash and entry sounds of the sea.</summary>
    public static void AddSounds(Water water)
    {
        foreach (var n in new[] { "water_splash01", "water_splash02", "water_splash03" })
            if (ClipLibrary.Get(n) is { } clip) water._SplashAudios.Add(clip);
        foreach (var n in new[] { "water_into01", "water_into02" })
            if (ClipLibrary.Get(n) is { } clip) water._IntoWaterAudios.Add(clip);
    }

    /// <summary>
    /// A thing that floats: a picture on a dynamic body whose only collider is a trigger, so that it meets the water
    /// and nothing else; it starts <paramref name="local"/> and falls in.
    /// </summary>
    public static FloatingObject MakeFloater(string name, Transform parent, Vector3 local, string picture, float size, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create(picture, size, size);
        look.sortingOrder = order;
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        // moored: it rides up and down and turns a little, but does not drift off
        body.constraints = RigidbodyConstraints2D.FreezePositionX;
        var ring = go.AddComponent<CircleCollider2D>();
        ring.isTrigger = true;
        ring.radius = size * 0.45f;
        var f = go.AddComponent<FloatingObject>();
        f._Size = new Vector2(size * 0.9f, size * 0.9f);
        f._Density = 0.5f;
        f._FixRotation = true;
        f.useSway = true;
        f._SwayRange = 0.12f;
        f._SwaySpeed = 0.35f;
        return f;
    }

    /// <summary>A fish that swims to and fro under <paramref name="parent"/>.</summary>
    public static FishMove MakeFish(string name, Transform parent, Vector3 local, float size, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create("fish", size * 1.5f, size);
        look.sortingOrder = order;
        return go.AddComponent<FishMove>();
    }

    /// <summary>A light streak that sweeps from <paramref name="fromX"/> to <paramref name="toX"/>, fading in and out.</summary>
    public static WaterLightController MakeLight(string name, Transform parent, Vector3 local, float fromX, float toX,
        float speed, float width, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create(WaterPictures.Light, width, width * 0.12f);
        look.sortingOrder = order;
        look.color = look.color.WithAlpha(0.7f);
        var light = go.AddComponent<WaterLightController>();
        light.start_x = fromX;
        light.end_x = toX;
        light.run_speed = speed;
        light.do_alpha = true;
        return light;
    }

    /// <summary>A bubble that rises again and again from <paramref name="from"/> to the height <paramref name="toY"/>.</summary>
    public static WaterController MakeBubble(string name, Transform parent, Vector3 from, float toY, Vector2 speeds, int order)
    {
        var start = new GameObject(name + " start", parent).transform;
        start.localPosition = from;
        var end = new GameObject(name + " end", parent).transform;
        end.localPosition = new Vector3(from.X, toY, from.Z);
        var go = new GameObject(name, parent);
        go.transform.localPosition = from;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create(WaterPictures.Bubble, 0.3f, 0.3f);
        look.sortingOrder = order;
        var level = go.AddComponent<WaterController>();
        level.StartPoint = start;
        level.EndPoint = end;
        level.DynamicMinMax = speeds;
        return level;
    }

    /// <summary>The far island whose foot sits in the water at <paramref name="local"/>.</summary>
    public static void Island(Transform parent, Vector3 local, int order)
    {
        var go = new GameObject("Island", parent);
        go.transform.localPosition = local;
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create(WaterPictures.Island, 12f, 2f, new Vector2(0.5f, 0.35f));
        look.sortingOrder = order;
    }

    /// <summary>An object under the root <paramref name="parent"/> whose frame is the world's own, whatever the root's place and scale.</summary>
    public static Transform WorldFrame(string name, Transform parent)
    {
        var frame = new GameObject(name, parent).transform;
        var s = parent.lossyScale;
        var p = parent.position;
        frame.localScale = new Vector3(1f / s.X, 1f / s.Y, 1f);
        frame.localPosition = new Vector3(-p.X / s.X, -p.Y / s.Y, 0f);
        return frame;
    }
}
