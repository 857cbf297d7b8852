namespace RoboSteps.Game;

/// <summary>
/// The back key of a scene, checked every frame while the key is held: quit, switch (through the loading scene)
/// to <see cref="_LevelName"/>, or first ask in the confirmation dialog.
/// </summary>
public sealed class QuitApp : Behaviour
{
    public BackType _BackType = BackType.Title;
    public string _LevelName = "title";

    public const string ConfirmPath = "Confirm/ConfirmView";

    public override void Update()
    {
        if (!Input.GetKey(KeyCode.Escape)) return;
        switch (_BackType)
        {
            case BackType.Quit:
                Application.Quit();
                break;
            case BackType.EXP:
                AskFirst();
                break;
            default:
                App.GetLevel().LoadLevelScene(_LevelName, 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
                break;
        }
    }

    void AskFirst()
    {
        if (FindObjectOfType<ConfirmView>() != null || FindObjectOfType<NoNetwork>() != null) return;
        var template = Resources.Load<GameObject>(ConfirmPath);
        var root = FindObjectOfType<UIRoot>();
        if (template == null || root == null) return;
        var dialog = Instantiate(template, root.transform);
        var view = dialog.GetComponent<ConfirmView>();
        if (view != null) view._backLevelName = _LevelName;
    }
}
