namespace RoboSteps.Game;

/// <summary>
/// A button of the checkerboard levels "4-1" to "4-5": shows its stars, opens once the level before it has a
/// star, marks the current level, and copies its grid settings into the shared record when chosen.
/// </summary>
public sealed class ButtonAttributeForFour : Behaviour
{
    public string SceneObjName = "4-1";
    public string Condition = "Stones";
    public bool ShowAnswer = true;
    public bool NeedMatch = false;
    public bool NeedTrigger = true;
    public GameObject? LastButton;
    public int StarNumber;
    public GameObject?[] StarObjs = new GameObject?[4];
    /// <summary>Faces: 0 locked, 1 open, 2 won with 1 or 2 stars, 3 won with 3 stars, 4 the current level.</summary>
    public GameObject?[] Buttons = new GameObject?[5];
    public GameObject? Number0, Number1;
    public Transform? Tag0, Tag00, Tag;
    public GameObject? setNumber;

    /// <summary>The tint of the current level's face.</summary>
    public static readonly Color CurrentTint = new(0f, 0f, 1f, 1f);

    public override void Awake()
    {
        UIEventListener.Get(gameObject).onClick = OnButtonClick;
        StarNumber = Prefs.GetInt(SceneObjName, 0);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => ShowStars(StarNumber), 0.01f));
    }

    public void ShowStars(int n)
    {
        if (n is < 0 or > 3)
        {
            Debug.LogWarning($"grid level {SceneObjName}: a stored star count of {n} is not 0 to 3; the button stays as it is");
            return;
        }
        foreach (var s in StarObjs) s?.SetActive(false);
        StarObjs[n]?.SetActive(true);
        var col = GetComponent<BoxCollider2D>();
        switch (n)
        {
            case 0:
                ShowFace(0);
                if (col != null) col.enabled = false;
                int previous = LastButton != null ? LastButton.GetComponent<ButtonAttributeForFour>()?.StarNumber ?? 0 : 0;
                if (LastButton == null || previous > 0)
                {
                    ShowFace(1);
                    if (col != null) col.enabled = true;
                }
                break;
            case 1:
            case 2:
                ShowFace(2);
                break;
            case 3:
                ShowFace(3);
                break;
        }
    }

    /// <summary>Shows face k, or the tinted current-level face when this is the level of the shared record.</summary>
    public void ShowFace(int k)
    {
        foreach (var f in Buttons) f?.SetActive(false);
        if (SceneObjName == App.GetData().SceneObjName && Buttons.Length > 4 && Buttons[4] != null)
        {
            var face = Buttons[4]!;
            face.SetActive(true);
            if (face.transform.childCount > 0) Tint(face.transform.GetChild(0).gameObject, CurrentTint);
            return;
        }
        if (k >= 0 && k < Buttons.Length) Buttons[k]?.SetActive(true);
    }

    static void Tint(GameObject go, Color c)
    {
        if (go.GetComponent<UIWidget>() is { } w) w.color = c;
        else if (go.GetComponent<SpriteRenderer>() is { } r) r.color = c;
    }

    public void OnButtonClick(GameObject go)
    {
        App.GetTool().BounceObject(gameObject, 0f);
        Debug.Log(SceneObjName);
        SelectLevel();
    }

    /// <summary>Copies the grid settings into the shared record and opens the grid scene.</summary>
    public void SelectLevel()
    {
        var data = App.GetData();
        data.SceneObjName = SceneObjName;
        data.Condition = Condition;
        data.ShowAnswer = ShowAnswer;
        data.NeedMatch = NeedMatch;
        data.NeedTrigger = NeedTrigger;
        data.PlayTime = 0;
        App.GetLevel().LoadLevelScene("theme_4", 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
    }
}
