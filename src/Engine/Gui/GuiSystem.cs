using System.Collections.Concurrent;
using System.Reflection;

namespace RoboSteps.Engine;

/// <summary>Calls the OnGUI of every active, enabled behaviour that has one, once per frame at the end of the frame.</summary>
internal sealed class GuiSystem : EngineSystem
{
    static readonly ConcurrentDictionary<Type, bool> drawsGui = new();

    public override int Order => 1000;

    public override void EndOfFrame()
    {
        Gui.BeginPass();
        try
        {
            foreach (var b in EngineObject.FindObjectsOfType<Behaviour>())
            {
                if (!b.isActiveAndEnabled || !drawsGui.GetOrAdd(b.GetType(), HasOnGui)) continue;
                try { b.OnGUI(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { Gui.EndPass(); }
    }

    static bool HasOnGui(Type t) =>
        t.GetMethod(nameof(Behaviour.OnGUI), BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    public override void Reset() => Gui.Reset();

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new GuiSystem());
}
