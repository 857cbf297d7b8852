namespace RoboSteps.Game;

/// <summary>
/// The digit pictures with which a level map's buttons draw their level numbers, and a developer panel whose buttons
/// erase ("删除全部", "删除") or fill ("通关") the stored progress of the map and reload it. The panel acts by its own
/// object's name; no scene a player reaches names a panel object so.
/// </summary>
public sealed class SetNumber : Behaviour
{
    /// <summary>Digit pictures, each named with the decimal text of its number.</summary>
    public List<Sprite> Sprites = new();
    /// <summary>A second set, each named "a" followed by the decimal text of its number.</summary>
    public List<Sprite> Sprites_G = new();
    /// <summary>The level buttons of the map, each carrying a <see cref="ButtonAttributeForSix"/>.</summary>
    public List<GameObject> Buttons = new();
    /// <summary>The scene the panel reloads.</summary>
    public string SceneName = "";

    public override void Start() => UIEventListener.Get(gameObject).onClick = OnClick;

    /// <summary>The picture named with the number (the last of several), else the first picture.</summary>
    public Sprite? GetNumberSprite(int number) => Find(Sprites, number.ToString());

    public Sprite? GetNumberSprite_G(int number) => Find(Sprites_G, "a" + number);

    internal static Sprite? Find(List<Sprite> sprites, string name)
    {
        Sprite? hit = null;
        foreach (var s in sprites) if (s != null && s.name == name) hit = s;
        return hit ?? sprites.FirstOrDefault();
    }

    /// <summary>Deletes the best-stars key of every button's level.</summary>
    public void DeleteLevelKeys()
    {
        foreach (var b in Buttons)
        {
            var attr = b ? b.GetComponent<ButtonAttributeForSix>() : null;
            if (attr != null) Prefs.DeleteKey(attr.SceneObjName);
        }
    }

    public void OnClick(GameObject pressed)
    {
        switch (gameObject.name)
        {
            case "删除全部":
                App.GetTool().BounceObject(gameObject, 0f);
                Prefs.DeleteAll();
                App.GetData().SceneObjName = "";
                Reload();
                break;
            case "删除":
                App.GetTool().BounceObject(gameObject, 0f);
                DeleteLevelKeys();
                App.GetData().SceneObjName = "";
                Reload();
                break;
            case "通关":
                App.GetTool().BounceObject(gameObject, 0f);
                DeleteLevelKeys();
                for (int i = 0; i < Buttons.Count - 2; i++)
                {
                    var attr = Buttons[i] ? Buttons[i].GetComponent<ButtonAttributeForSix>() : null;
                    if (attr != null) Prefs.SetInt(attr.SceneObjName, 3);
                }
                Reload();
                break;
        }
    }

    void Reload() => App.GetLevel().LoadLevelScene(SceneName, 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);

    /// <summary>Set-up aid: every button from the second on gets the button before it as its previous one.</summary>
    public void LinkLastButtons()
    {
        for (int i = 1; i < Buttons.Count; i++)
        {
            var attr = Buttons[i] ? Buttons[i].GetComponent<ButtonAttributeForSix>() : null;
            if (attr != null) attr.LastButton = Buttons[i - 1];
        }
    }

    /// <summary>Set-up aid: logs every child's name and puts its sprite at sorting order 0.</summary>
    public void ResetChildSortingOrders()
    {
        foreach (Transform child in transform)
        {
            Debug.Log(child.gameObject.name);
            var r = child.GetComponent<SpriteRenderer>();
            if (r != null) r.sortingOrder = 0;
        }
    }

    /// <summary>Set-up aid: activates all children of every child except the first.</summary>
    public void ShowGrandchildren()
    {
        foreach (Transform child in transform)
            for (int i = 1; i < child.childCount; i++) child.GetChild(i).gameObject.SetActive(true);
    }
}
