namespace RoboSteps.Game;

/// <summary>The theme map's chase light: two waves running along a row of lamps.</summary>
public sealed class BgController : Behaviour
{
    public List<Theme_two_select_lamp> lamps = new();

    public IEnumerator LampWave() { yield break; }
    public IEnumerator DelayedLampWave() { yield break; }
}
