namespace RoboSteps.Engine;

/// <summary>Small interface helpers.</summary>
public static class UITools
{
    /// <summary>A copy of the template under the parent: local position zero, no rotation, scale one, the parent's layer.</summary>
    public static GameObject AddChild(GameObject parent, GameObject template)
    {
        var go = EngineObject.Instantiate(template, parent.transform);
        Place(go, parent);
        return go;
    }

    /// <summary>A new empty object under the parent, placed as <see cref="AddChild(GameObject, GameObject)"/> places copies.</summary>
    public static GameObject AddChild(GameObject parent, string name = "GameObject")
    {
        var go = new GameObject(name, parent.transform);
        Place(go, parent);
        return go;
    }

    static void Place(GameObject go, GameObject parent)
    {
        var t = go.transform;
        t.localPosition = Vector3.Zero;
        t.localEulerAngles = Vector3.Zero;
        t.localScale = Vector3.One;
        go.layer = parent.layer;
    }
}
