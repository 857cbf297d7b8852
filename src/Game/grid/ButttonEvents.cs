namespace RoboSteps.Game;

/// <summary>
/// The in-level buttons of the grid levels, dispatched on the name of the control's own object: "Start" (the main
/// runner, which also snapshots the function strip), "StartMix" (the 3/4 runner), "ReStart" (the program is saved,
/// the play count goes up and the grid scene reloads directly) and "winCollider" (back to the grid map).
/// </summary>
public sealed class ButttonEvents : Behaviour
{
    public ButtonObjects? controller;
    /// <summary>The reload of the grid scene, made at the first restart and kept.</summary>
    public static Action? reloadAction;

    public const string EmptyMainText = "主函数不能为空", EmptyFunText = "条件函数不能为空", EmptyBodyText = "循环体不能为空";
    public const string MapScene = "theme_4_select";

    bool used;

    public override void Awake()
    {
        controller = ButtonObjects.Find();
        UIEventListener.Get(gameObject).onClick = _ => Press();
    }

    ButtonObjects? C => controller ??= ButtonObjects.Find();

    public void Press()
    {
        switch (name)
        {
            case "Start": PressStart(); break;
            case "StartMix": PressStartMix(); break;
            case "ReStart": Restart(); break;
            case "winCollider": App.GetLevel().LoadLevelScene(MapScene, 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true); break;
        }
    }

    void PressStart()
    {
        var c = C;
        if (c == null || used) return;
        var data = App.GetData();
        if (data.NeedTrigger && Count(c.RunAreaFx) == 0)
        {
            Debug.Log(EmptyFunText);
            c.ErrorFx?.SetActive(true);
            return;
        }
        if (!data.NeedTrigger && Count(c.RunAreaMain) == 0)
        {
            Debug.Log(EmptyMainText);
            c.ErrorMain?.SetActive(true);
            return;
        }
        // a loop of the main runner runs its body from child 1: a body without a block cannot run
        bool empty = false;
        foreach (Transform block in c.RunAreaMain!.transform)
        {
            if (block.name != "RePlay") continue;
            var body = block.childCount > 1 ? block.GetChild(1) : null;
            if (body == null || body.childCount == 0) { Debug.Log(EmptyBodyText); empty = true; }
        }
        App.GetTool().BounceObject(gameObject, 0f);
        if (empty) { c.ErrorMain?.SetActive(true); return; }
        StartMainProgram(c, withFunction: true);
        c.RunMainStep();
        AfterStart(c);
    }

    void PressStartMix()
    {
        var c = C;
        if (c == null || used) return;
        if (Count(c.RunAreaMain) == 0)
        {
            Debug.Log(EmptyMainText);
            c.ErrorMain?.SetActive(true);
            return;
        }
        c.doDisplayRute = false;
        bool empty = false;
        foreach (Transform block in c.RunAreaMain!.transform)
        {
            if (block.name != "RePlay") continue;
            var body = BodyOf(block);
            if (body != null && body.childCount >= 3) continue;
            Debug.Log(EmptyBodyText);
            empty = true;
            FlashEmpty(body);
        }
        App.GetTool().BounceObject(gameObject, 0f);
        if (empty) return;
        StartMainProgram(c, withFunction: false);
        c.RunMainStepThreeFour();
        AfterStart(c);
    }

    /// <summary>The loop's body strip: the first child of the second child of its first child.</summary>
    static Transform? BodyOf(Transform loop) =>
        loop.childCount > 0 && loop.GetChild(0).childCount > 1 && loop.GetChild(0).GetChild(1).childCount > 0
            ? loop.GetChild(0).GetChild(1).GetChild(0) : null;

    static void FlashEmpty(Transform? body)
    {
        var empty = body?.Find("Empty");
        var r = empty?.GetComponent<SpriteRenderer>();
        if (r == null) return;
        r.color = r.color with { a = 1f };
        Tweens.Value(1f, 0f, 1f, a => { if (r) r.color = r.color with { a = a }; });
    }

    void StartMainProgram(ButtonObjects c, bool withFunction)
    {
        c.OperationAreaCollider?.SetActive(true);
        c.Pointer?.SetActive(true);
        c.doDisplayRute = false;
        if (withFunction) Snapshot(c.RunAreaFx, c.ordersfx);
        Snapshot(c.RunAreaMain, c.ordersmain);
        c.ClearRunTweens();
        c.DoMain = true;
        AudioForAll.PlayPlay();
    }

    void AfterStart(ButtonObjects c)
    {
        used = true;
        DisableButton();
        c.Hand?.SetActive(false);
        c.FingerClick?.SetActive(false);
        c.ColorMainOrders();
    }

    static void Snapshot(GameObject? strip, GameObject?[] into)
    {
        for (int i = 0; i < into.Length; i++)
            into[i] = strip != null && strip && i < strip.transform.childCount ? strip.transform.GetChild(i).gameObject : null;
    }

    /// <summary>Saves the program, counts the attempt and reloads the grid scene 0.5 s later behind the cover.</summary>
    public void Restart()
    {
        var c = C;
        if (used && name == "ReStart") return;
        var data = App.GetData();
        if (c != null)
        {
            if (data.SceneObjName is "4-1" or "4-2" or "4-3" or "4-4") c.SaveMainProgram();
            else c.SaveFxProgram();
        }
        App.GetTool().BounceObject(gameObject, 0f);
        data.PlayTime += 1;
        used = true;
        DisableButton();
        AudioForAll.PlayAgain();
        if (c != null && c.Transitions)
        {
            var cover = c.Transitions!;
            cover.SetActive(true);
            if (cover.GetComponent<SpriteRenderer>() is { } r)
            {
                r.color = r.color with { a = 0f };
                c.TransitionsTween = Tweens.Value(0f, 1f, 0.5f, a => { if (r) r.color = r.color with { a = a }; });
            }
        }
        reloadAction ??= () => SceneManager.LoadScene(ButtonObjects.GridScene);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(reloadAction, 0.5f));
    }

    void DisableButton()
    {
        if (GetComponent<BoxCollider2D>() is { } col) col.enabled = false;
    }

    static int Count(GameObject? strip) => strip != null && strip ? strip.transform.childCount : 0;
}
