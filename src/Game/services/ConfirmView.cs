namespace RoboSteps.Game;

/// <summary>
/// The confirmation dialog "Confirm/ConfirmView": asks before leaving the scene. While it is open the game's time
/// stands still; closing it goes back to the scene as it was, confirming switches to <see cref="_backLevelName"/>.
/// </summary>
public sealed class ConfirmView : Behaviour
{
    public GameObject? _Chinese, _English, _Japanese, _Korean, _ChineseTr, _Russian, _Spanish, _French;
    public GameObject? closeButton, trueButton;
    public string _backLevelName = "title";

    public override void Awake()
    {
        bool chinese = HomeController.ChineseTexts;
        _Chinese?.SetActive(chinese);
        _English?.SetActive(!chinese);
        Time.timeScale = 0f;
        if (closeButton != null) UIEventListener.Get(closeButton).onClick = CloseDialog;
        if (trueButton != null) UIEventListener.Get(trueButton).onClick = ConfirmLeave;
    }

    public void CloseDialog(GameObject go)
    {
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        Time.timeScale = 1f;
        Destroy(gameObject);
    }

    public void ConfirmLeave(GameObject go)
    {
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        Time.timeScale = 1f;
        App.GetLevel().LoadLevelScene(_backLevelName, 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
        Destroy(gameObject);
    }
}
