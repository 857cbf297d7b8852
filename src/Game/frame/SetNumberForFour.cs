namespace RoboSteps.Game;

/// <summary>
/// The grid levels' digit pictures and developer panel: erase ("删除", "删除数据") or fill ("通关") the stored progress,
/// and speed the game up ("加速") or back ("恢复"). It acts by its own object's name.
/// </summary>
public sealed class SetNumberForFour : Behaviour
{
    public List<Sprite> Sprites = new();
    /// <summary>The grid level buttons, each carrying a <see cref="ButtonAttributeForFour"/>.</summary>
    public List<GameObject> Buttons = new();
    public string SceneName = "";

    public override void Start() => UIEventListener.Get(gameObject).onClick = OnClick;

    public Sprite? GetNumberSprite(int number) => SetNumber.Find(Sprites, number.ToString());

    public void DeleteAllData() => Prefs.DeleteAll();

    public void OnClick(GameObject pressed)
    {
        switch (gameObject.name)
        {
            case "删除":
                Bounce();
                Prefs.DeleteAll();
                App.GetData().SceneObjName = "";
                Reload();
                break;
            case "通关":
                Bounce();
                Prefs.DeleteAll();
                foreach (var b in Buttons)
                {
                    var attr = b ? b.GetComponent<ButtonAttributeForFour>() : null;
                    if (attr != null) Prefs.SetInt(attr.SceneObjName, 3);
                }
                Reload();
                break;
            case "删除数据":
                Bounce();
                Prefs.DeleteAll();
                break;
            case "加速":
                Bounce();
                Time.timeScale = 3f;
                break;
            case "恢复":
                Bounce();
                Time.timeScale = 1f;
                break;
        }
    }

    void Bounce() => App.GetTool().BounceObject(gameObject, 0f);

    void Reload() => App.GetLevel().LoadLevelScene(SceneName, 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);

    /// <summary>Set-up aid: every button from the second on gets the button before it as its previous one.</summary>
    public void LinkLastButtons()
    {
        for (int i = 1; i < Buttons.Count; i++)
        {
            var attr = Buttons[i] ? Buttons[i].GetComponent<ButtonAttributeForFour>() : null;
            if (attr != null) attr.LastButton = Buttons[i - 1];
        }
    }
}
