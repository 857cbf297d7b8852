namespace RoboSteps.Engine;

/// <summary>Calls the OnGUI of every active, enabled behaviour that has one, once per frame at the end of the frame.</summary>
internal sealed class GuiSystem : EngineSystem
{
    public override int Order => 1000;

    public override void EndOfFrame()
    {
        Gui.BeginPass();
        try
        {
            // only the behaviours that draw GUI, not every object of the scene each frame
            foreach (var b in World.ActiveGuiDrawers())
            {
                try { b.OnGUI(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { Gui.EndPass(); }
    }

    public override void Reset() => Gui.Reset();

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new GuiSystem());
}
