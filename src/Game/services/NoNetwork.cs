namespace RoboSteps.Game;

/// <summary>The notice shown when a network action cannot be done.</summary>
public sealed class NoNetwork : Behaviour
{
    public GameObject? _Close;
    public GameObject? _Chinese, _English, _Japanese, _Korean, _ChineseTr, _Russian, _Spanish, _French;
    public bool useCloseAction;
    public Action? closeAction;

    public void SetCloseAction(bool flag, Action? action) { useCloseAction = flag; closeAction = action; }
    public void CloseNotice(GameObject go) { }
}
