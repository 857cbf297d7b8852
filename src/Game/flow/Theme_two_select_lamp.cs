namespace RoboSteps.Game;

/// <summary>An ornamental lamp of the theme map with an off and an on picture.</summary>
public sealed class Theme_two_select_lamp : Behaviour
{
    public GameObject? L0, L1;
    public string audioName = "";

    public void OnLampClick(GameObject go) { }
    public void ToggleLamps() { }
    public void TakeLampsFromChildren() { }
}
