namespace RoboSteps.Game;

/// <summary>The robot selection's row of ceiling lamps; lights the chosen robot's lamp.</summary>
public sealed class Lamp : Behaviour
{
    public List<GameObject> lamps = new();
    public List<GameObject> robot_button = new();

    public void TurnOffOpenLamps() { }
    public void LightLamp(int index) { }
    public void LightFirst() => LightLamp(0);
    public void LightSecond() => LightLamp(1);
    public void LightThird() => LightLamp(2);
}
