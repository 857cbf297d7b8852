using System.Reflection;

namespace RoboSteps.Game;

/// <summary>
/// Reaches members of components of the other themes' editors (the grid layout, the loop answers) by their
/// names, for the few places where the first and sixth themes' classes hand work on to them. A missing object,
/// member or type does nothing.
/// </summary>
internal static class ByName
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The components of the object whose type has that name.</summary>
    public static IEnumerable<Behaviour> ComponentsNamed(GameObject? go, string typeName) =>
        go == null ? Enumerable.Empty<Behaviour>() : go.GetComponents<Behaviour>().Where(b => b.GetType().Name == typeName);

    /// <summary>Calls a public method without arguments.</summary>
    public static void Call(object? owner, string method)
    {
        if (owner == null || owner is EngineObject eo && !eo) return;
        var m = owner.GetType().GetMethod(method, Flags, Type.EmptyTypes);
        if (m == null) return;
        try { m.Invoke(owner, null); }
        catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
    }

    /// <summary>Sets a public field when the owner has one of a fitting type.</summary>
    public static void Set(object? owner, string field, object? value)
    {
        var f = owner?.GetType().GetField(field, Flags);
        if (f != null && (value == null || f.FieldType.IsInstanceOfType(value))) f.SetValue(owner, value);
    }
}
