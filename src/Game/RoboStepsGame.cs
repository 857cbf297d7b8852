using System.Reflection;

namespace RoboSteps.Game;

/// <summary>Marks a static, parameterless method that registers scenes, templates or resources at start-up.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GameInstallerAttribute : System.Attribute
{
    /// <summary>Lower runs first.</summary>
    public int Order { get; init; }
}

/// <summary>Start-up of the game: every installer registers its scenes and templates; then the first scene loads.</summary>
public static class RoboStepsGame
{
    /// <summary>The first scene of the application, the brand splash.</summary>
    public static string FirstScene = "splash";
    static bool installed;

    /// <summary>Registers every scene, template and resource of the game (safe to call again).</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        AppTemplate.Register();
        var methods = typeof(RoboStepsGame).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(m => (m, a: m.GetCustomAttribute<GameInstallerAttribute>()))
            .Where(x => x.a != null && x.m.GetParameters().Length == 0)
            .OrderBy(x => x.a!.Order).ThenBy(x => x.m.DeclaringType!.FullName, StringComparer.Ordinal);
        foreach (var (m, _) in methods)
        {
            try { m.Invoke(null, null); }
            catch (TargetInvocationException e) { Debug.LogError($"installer {m.DeclaringType!.Name}.{m.Name} failed: {e.InnerException}"); }
        }
    }
}
