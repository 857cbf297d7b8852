using System.Reflection;

namespace RoboSteps.Game;

/// <summary>
/// The editor's and the panel's way to the level hub and what hangs on it (the runner, the route preview, the
/// record), read by the members' names. The hub is found by its object name "SceneManage"; a part that is not
/// there reads as null, and a call on it does nothing.
/// </summary>
internal static class HubLinks
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public;
    public const string HubObjectName = "SceneManage";

    /// <summary>The level hub on the active object named "SceneManage", or null.</summary>
    public static Behaviour? FindHub()
    {
        var go = GameObject.Find(HubObjectName);
        if (go == null) return null;
        foreach (var b in go.GetComponents<Behaviour>())
            if (b.GetType().Name.StartsWith(HubObjectName, StringComparison.Ordinal)) return b;
        return null;
    }

    /// <summary>A public field or property of an object, or null.</summary>
    public static object? Get(object? owner, string member)
    {
        if (owner == null || owner is EngineObject eo && !eo) return null;
        var t = owner.GetType();
        if (t.GetField(member, Flags) is { } f) return f.GetValue(owner);
        if (t.GetProperty(member, Flags) is { } p && p.GetIndexParameters().Length == 0) return p.GetValue(owner);
        return null;
    }

    /// <summary>Sets a public field of an object when it has one of a fitting type.</summary>
    public static bool Set(object? owner, string member, object? value)
    {
        if (owner == null) return false;
        var f = owner.GetType().GetField(member, Flags);
        if (f == null || (value != null && !f.FieldType.IsInstanceOfType(value))) return false;
        f.SetValue(owner, value);
        return true;
    }

    /// <summary>Calls a public method without arguments by name; nothing when the owner or the method is missing.</summary>
    public static void Call(object? owner, string method)
    {
        if (owner == null || owner is EngineObject eo && !eo) return;
        var m = owner.GetType().GetMethod(method, Flags, Type.EmptyTypes);
        if (m == null) return;
        try { m.Invoke(owner, null); }
        catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
    }

    public static object? OperatingAreaOf(object? hub) => Get(Get(hub, "operatingManage"), "OperatingAreaManage");
    public static object? RouteOf(object? hub) => Get(Get(hub, "sceneObjManage"), "PathManage");
    public static object? RunnerOf(object? hub) => Get(Get(hub, "sceneObjManage"), "PlayerManage");
    public static OrderData? RecordOf(object? hub) => Get(hub, "OrderData") as OrderData;
    public static bool IsAreaOpen(object? hub) => Get(hub, "OperatingAreaIsOpen") is true;

    /// <summary>The route preview follows the program now in the strips.</summary>
    public static void RefreshRoute(object? routePreview) => Call(routePreview, "RefreshRoutePreview");

    /// <summary>Invokes the runner's <c>CloseColliderAction</c>.</summary>
    public static void CloseColliders(object? runner) => (Get(runner, "CloseColliderAction") as Action)?.Invoke();
}
