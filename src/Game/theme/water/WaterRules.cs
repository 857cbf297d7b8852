namespace RoboSteps.Game;

/// <summary>
/// What a scene's water data must hold, checked where the scene builds its water and again when a piece of it
/// starts. A value that breaks a rule is logged once with the object's name and replaced by a safe one, so bad
/// scene data never stops the scene.
/// </summary>
public static class WaterRules
{
    /// <summary>The end pinning needs six nodes.</summary>
    public const int MinEdges = 5;
    /// <summary>A light streak's drawn speed may lie this far below its authored one; the speed must stay above it.</summary>
    public const float LightSpeedMargin = 0.2f;
    public const float DefaultLightSpeed = 1f;

    /// <summary>Edge count, idle fronts and size of a water; returns whether all were right.</summary>
    public static bool Check(Water water)
    {
        bool ok = true;
        if (water._EdgeCount < MinEdges)
        {
            Debug.LogWarning($"Water '{water.name}': _EdgeCount {water._EdgeCount} is below {MinEdges}; {MinEdges} edges are used");
            water._EdgeCount = MinEdges;
            ok = false;
        }
        int nodes = water._EdgeCount + 1;
        if (water._IdleWaveNum < 0 || water._IdleWaveNum * 10 > nodes)
        {
            Debug.LogWarning($"Water '{water.name}': {water._IdleWaveNum} idle waves need at least {water._IdleWaveNum * 10} nodes, it has {nodes}; the idle waves are off");
            water._IdleWaveNum = 0;
            ok = false;
        }
        if (!(water._Size.X > 0f) || !(water._Size.Y > 0f) || !float.IsFinite(water._Size.X) || !float.IsFinite(water._Size.Y))
        {
            Debug.LogWarning($"Water '{water.name}': _Size {water._Size} must be positive; (1, 1) is used");
            water._Size = new Vector2(1f, 1f);
            ok = false;
        }
        if (water._MaxActiveNodes < 1)
        {
            Debug.LogWarning($"Water '{water.name}': _MaxActiveNodes {water._MaxActiveNodes} must be at least 1; 200 is used");
            water._MaxActiveNodes = 200;
            ok = false;
        }
        return ok;
    }

    /// <summary>True when every stored row has one entry per node (two vertices per node).</summary>
    public static bool RowsFit(Water water)
    {
        int n = water._EdgeCount + 1;
        return water._NodeXs.Length == n && water._NodeYs.Length == n && water._Velocities.Length == n
            && water._Accelerations.Length == n && water._Tops.Length == n && water._Bottoms.Length == n
            && water._Vertices.Length == 2 * n;
    }

    /// <summary>A floating thing needs a rigid body and a collider on its own object, or the water never notices it.</summary>
    public static bool Check(FloatingObject floating)
    {
        bool body = floating.GetComponent<Rigidbody2D>() != null, collider = floating.GetComponent<Collider2D>() != null;
        if (body && collider) return true;
        Debug.LogWarning($"FloatingObject '{floating.name}': it has no {(body ? "collider" : "rigid body")}; the water will not carry it");
        return false;
    }

    /// <summary>A light streak's speed must stay above the margin its start draws within; else the default speed is used.</summary>
    public static bool Check(WaterLightController light)
    {
        if (light.run_speed > LightSpeedMargin && float.IsFinite(light.run_speed)) return true;
        Debug.LogWarning($"WaterLightController '{light.name}': run_speed {light.run_speed} must be above {LightSpeedMargin}; {DefaultLightSpeed} is used");
        light.run_speed = DefaultLightSpeed;
        return false;
    }

    /// <summary>A water level needs both heights and a positive speed range; returns false (and logs) when it cannot run.</summary>
    public static bool Check(WaterController level)
    {
        if (level.StartPoint == null || level.EndPoint == null)
        {
            Debug.LogWarning($"WaterController '{level.name}': it needs a StartPoint and an EndPoint; it stays where it is");
            return false;
        }
        var range = level.DynamicMinMax;
        if (range.X > 0f && range.Y >= range.X && float.IsFinite(range.Y)) return true;
        Debug.LogWarning($"WaterController '{level.name}': DynamicMinMax {range} must be positive speeds, least first; (1, 1) is used");
        level.DynamicMinMax = new Vector2(1f, 1f);
        return true;
    }
}
