namespace RoboSteps.Game;

/// <summary>Starts puffs on a set of smokes together.</summary>
public sealed class smokeController : Behaviour
{
    public List<Smoke> smokes = new();

    public void StartAllSmokes() { foreach (var s in smokes) s?.StartPuff(); }
}
