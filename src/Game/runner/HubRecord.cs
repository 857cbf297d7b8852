using System.Reflection;

namespace RoboSteps.Game;

/// <summary>
/// Reads and writes fields of a level hub's record and of gadget behaviours by name, for marker maps whose hub
/// or gadget classes are given to them only as behaviours. A missing field reads as the default.
/// </summary>
internal static class HubRecord
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The bool field <paramref name="flag"/> of the hub's level record <c>OrderData</c>.</summary>
    public static bool Flag(object? hub, string flag)
    {
        object? record = Get(hub, "OrderData");
        return Get(record, flag) is bool b && b;
    }

    public static object? Get(object? owner, string field) =>
        owner?.GetType().GetField(field, Flags)?.GetValue(owner);

    /// <summary>Sets a field on the first behaviour of the object that has it; false when none has.</summary>
    public static bool SetOnObject(GameObject? obj, string field, object? value)
    {
        if (obj == null) return false;
        foreach (var b in obj.GetComponents<Behaviour>())
        {
            var f = b.GetType().GetField(field, Flags);
            if (f == null || (value != null && !f.FieldType.IsInstanceOfType(value))) continue;
            f.SetValue(b, value);
            return true;
        }
        return false;
    }

    /// <summary>The value of a field of the first behaviour of the object that has it.</summary>
    public static object? GetOnObject(GameObject? obj, string field)
    {
        if (obj == null) return null;
        foreach (var b in obj.GetComponents<Behaviour>())
            if (b.GetType().GetField(field, Flags) is { } f) return f.GetValue(b);
        return null;
    }

    /// <summary>Calls a method by name, with as many parameters as arguments given, on every behaviour of the object that has it.</summary>
    public static void Call(GameObject? obj, string method, params object?[] args)
    {
        if (obj == null) return;
        foreach (var b in obj.GetComponents<Behaviour>())
        {
            var m = b.GetType().GetMethods(Flags).FirstOrDefault(x => x.Name == method && x.GetParameters().Length == args.Length);
            if (m == null) continue;
            try { m.Invoke(b, args); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
        }
    }
}
