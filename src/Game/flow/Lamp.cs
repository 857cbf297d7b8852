namespace RoboSteps.Game;

/// <summary>The robot selection's row of ceiling lamps; lights the chosen robot's lamp and puts out the open ones.</summary>
public sealed class Lamp : Behaviour
{
    public const string Clip = "顶灯";
    public List<GameObject> lamps = new();
    public List<GameObject> robot_button = new();

    /// <summary>Plays the clip backwards (from its end, speed -2) on every lamp marked open.</summary>
    public void TurnOffOpenLamps()
    {
        foreach (var l in lamps)
            if (l != null && l.GetComponent<LampState>() is { is_open: true }) Tools.PlayAnimationReversed(l, Clip, 2f);
    }

    public void LightLamp(int index)
    {
        TurnOffOpenLamps();
        if (index < 0 || index >= lamps.Count || lamps[index] == null)
        {
            Debug.LogWarning($"no lamp {index} to light");
            return;
        }
        Tools.PlayAnimationFromStart(lamps[index], Clip, 2f);
    }

    public void LightFirst() { TurnOffOpenLamps(); LightLamp(0); }
    public void LightSecond() { TurnOffOpenLamps(); LightLamp(1); }
    public void LightThird() { TurnOffOpenLamps(); LightLamp(2); }
}
