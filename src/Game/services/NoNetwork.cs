/*
 * Awake turns gestures off and CloseNotice turns them on again, so the two must stay paired; in
 * between, SetCloseAction can replace the default return to "title".
 */
namespace RoboSteps.Game;

/// <summary>The notice shown when a network action cannot be done; closing it returns to "title" unless a close action is set.</summary>
public sealed class NoNetwork : Behaviour
{
    public GameObject? _Close;
    public GameObject? _Chinese, _English, _Japanese, _Korean, _ChineseTr, _Russian, _Spanish, _French;
    public bool useCloseAction;
    public Action? closeAction;

    public override void Awake()
    {
        App.GetTool().DisableGestures(true);
        bool chinese = HomeController.ChineseTexts;
        _Chinese?.SetActive(chinese);
        _English?.SetActive(!chinese);
        if (_Close != null) UIEventListener.Get(_Close).onClick = CloseNotice;
    }

    public void SetCloseAction(bool flag, Action? action)
    {
        // Both values are read when the notice closes, so they can still be set after Awake has
        // run.
        useCloseAction = flag;
        closeAction = action;
    }

    public void CloseNotice(GameObject go)
    {
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        // With the flag set and a null action, the notice just closes and the scene stays.
        if (useCloseAction) closeAction?.Invoke();
        else App.GetLevel().LoadLevelScene("title", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
        App.GetTool().EnableGestures(true);
        Destroy(gameObject);
    }
}
