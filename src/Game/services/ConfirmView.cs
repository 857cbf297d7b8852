namespace RoboSteps.Game;

/// <summary>The confirmation dialog "Confirm/ConfirmView": asks before leaving the scene.</summary>
public sealed class ConfirmView : Behaviour
{
    public GameObject? _Chinese, _English, _Japanese, _Korean, _ChineseTr, _Russian, _Spanish, _French;
    public GameObject? closeButton, trueButton;
    public string _backLevelName = "title";

    public void CloseDialog(GameObject go) { }
    public void ConfirmLeave(GameObject go) { }
}
