namespace RoboSteps.Game;

/// <summary>
/// A level button of a theme's level map: shows the level's best stars, stays locked until the level before it
/// has a star, keeps the theme's last chosen level ("theme_" + t) and furthest open position ("theme_" + t + "max")
/// in the settings store, and on a press writes the chosen level into the shared record and opens the level scene.
/// </summary>
public sealed class ButtonAttributeForSix : Behaviour
{
    public string na = "";
    /// <summary>The level id (1-01 to 6-18); also the key of the level's best stars.</summary>
    public string SceneObjName = "";
    /// <summary>The level number 1 to 18: the button's position among its siblings plus one.</summary>
    public int SceneIndex;
    /// <summary>The theme's level scene "theme_" + t; also the key of the theme's last chosen level.</summary>
    public string SceneName = "";
    public GameObject? Lines;
    public SceneConrol? sceneConrol;
    public GameObject? LastButton;
    public int StarNumber;
    /// <summary>Star displays for 0, 1, 2 and 3 stars.</summary>
    public GameObject?[] StarObjs = new GameObject?[4];
    /// <summary>Faces: 0 locked, 1 open, 2 won with 1 or 2 stars, 3 won with 3 stars, 4 the face for -1.</summary>
    public GameObject?[] Buttons = new GameObject?[5];
    public GameObject? currentFace;
    public GameObject? Number0, Number1;
    public Transform? Tag0, Tag00, Tag;
    public GameObject? setNumber;

    /// <summary>
    /// Whether a level can be played: false for a level whose file is missing or was refused (the level scene
    /// builder answers it). Such a level's button stays closed, whatever is stored.
    /// </summary>
    public static Func<string, bool> LevelIsPlayable = _ => true;

    /// <summary>How long the map waits for the arrow's move before it leaves.</summary>
    public const float ArrowWait = 0.46f;

    public override void Awake()
    {
        var data = App.GetData();
        data.SceneName = SceneName;
        if (!string.IsNullOrEmpty(SceneName) && Prefs.HasKey(SceneName)) data.SceneObjName = Prefs.GetString(SceneName);
        StarNumber = Prefs.GetInt(SceneObjName, 0);
        UIEventListener.Get(gameObject).onClick = OnButtonClick;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => ShowStars(StarNumber), 0.01f));
    }

    /// <summary>Shows the stars, the face and whether the button can be pressed for a star count.</summary>
    public void ShowStars(int n)
    {
        foreach (var s in StarObjs) s?.SetActive(false);
        if (n >= 0 && !LevelIsPlayable(SceneObjName))
        {
            StarObjs[0]?.SetActive(true);
            ShowFace(0);
            SetPressable(false);
            return;
        }
        switch (n)
        {
            case -1:
                StarObjs[0]?.SetActive(true);
                ShowFace(4);
                break;
            case 0:
                StarObjs[0]?.SetActive(true);
                if (LastButton == null) { ShowFace(1); SetPressable(true); break; }
                int previous = LastButton.GetComponent<ButtonAttributeForSix>()?.StarNumber ?? 0;
                if (previous is >= 1 and <= 3)
                {
                    KeepFurthestOpen();
                    ShowFace(1);
                    SetPressable(true);
                }
                else
                {
                    ShowFace(0);
                    SetPressable(false);
                }
                break;
            case 1:
            case 2:
                StarObjs[n]?.SetActive(true);
                ShowFace(2);
                SetPressable(true);
                break;
            case 3:
                StarObjs[3]?.SetActive(true);
                ShowFace(3);
                SetPressable(true);
                break;
            default:
                Debug.LogWarning($"level {SceneObjName}: a stored star count of {n} is not 0 to 3; the button stays as it is");
                break;
        }
    }

    /// <summary>This level has just become open: remember it as the furthest open one and let the arrow move to it.</summary>
    void KeepFurthestOpen()
    {
        int p = transform.GetSiblingIndex();
        string key = SceneName + "max";
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, p);
            MoveArrowHere();
        }
        else if (Prefs.GetInt(key) < p)
        {
            // one write, so that stopping in between never loses the furthest open level
            Prefs.Batch(() =>
            {
                Prefs.DeleteKey(key);
                Prefs.SetInt(key, p);
                Prefs.SetString(SceneName, SceneObjName);
            });
            MoveArrowHere();
        }
    }

    void MoveArrowHere() => Arrow()?.MoveArrowTo(transform);

    ArrowControllerForSix? Arrow() => sceneConrol != null ? sceneConrol.GetComponent<ArrowControllerForSix>() : null;

    void SetPressable(bool on)
    {
        var col = GetComponent<BoxCollider2D>();
        if (col != null) col.enabled = on;
    }

    public void ShowFace(int index)
    {
        foreach (var f in Buttons) f?.SetActive(false);
        if (index < 0 || index >= Buttons.Length || Buttons[index] == null) return;
        Buttons[index]!.SetActive(true);
        currentFace = Buttons[index];
    }

    public void OnButtonClick(GameObject go)
    {
        var data = App.GetData();
        App.GetAudio().PlaySound("ui_button", data.buttonaudiovolume, 1f);
        App.GetTool().BounceObject(currentFace, 0f);
        sceneConrol?.DisableButtons();
        var arrow = Arrow();
        if (arrow != null)
        {
            arrow.MoveArrowTo(transform);
            StartCoroutine(DelayToInvoke.DelayToInvokeDo(LoadLevel, ArrowWait));
        }
        else LoadLevel();
        data.SceneObjName = SceneObjName;
        data.SceneIndex = SceneIndex <= 18 ? SceneIndex : 0;
        Prefs.Batch(() =>
        {
            if (Prefs.HasKey(SceneName)) Prefs.DeleteKey(SceneName);
            Prefs.SetString(SceneName, data.SceneObjName);
        });
    }

    void LoadLevel() => App.GetLevel().LoadLevelScene(SceneName, 0f, LevelLoadMode.LoadingCacheStreamFadeInAsync, true, true);
}
