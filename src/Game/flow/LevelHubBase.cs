namespace RoboSteps.Game;

/// <summary>
/// What the level hubs of the first and sixth themes share: the opening's and the reset's records, the delayed
/// steps, the robot's idle cycle, a clip played forward and the retry counts of the level reset (the route shows
/// from the first retry on, and the level becomes a matching level from the next one). A theme's hub keeps its
/// opening and the order of its reset.
/// </summary>
public abstract class LevelHubBase : Behaviour
{
    public const string ObjectName = "SceneManage";
    public const string IdleCycle = "RiderIdleCycle";

    public GameObject? MainCamera;
    public int replaytimes_forpath;
    public int replaytimes_formatch;
    public bool _dorute;
    public Vector3 cameraStart;
    public int tourIndex;
    public bool areaOpened;
    public int revealIndex;
    public bool OperatingAreaIsOpen;

    /// <summary>A restart has begun and its level reset has not run yet (a second restart then is not counted).</summary>
    internal bool restartPending;

    /// <summary>The current level's record, of the theme's class (the hubs keep it in their field <c>OrderData</c>).</summary>
    public abstract LevelRecordBase? LevelRecord { get; }

    /// <summary>The runner's character (the shown rider).</summary>
    protected abstract SkeletonAnimation? Character { get; }
    /// <summary>The character's looping idle animation of the cycle.</summary>
    protected abstract void SetIdle(string name);

    protected void After(float seconds, Action action) => StartCoroutine(DelayToInvoke.DelayToInvokeDo(action, seconds));

    // ---- the opening's camera tour ----

    /// <summary>The tour's stops, the robot's start marker ("000") last.</summary>
    protected abstract GameObject[] Stops { get; }
    /// <summary>One camera move of the tour, to the stop <see cref="tourIndex"/>.</summary>
    public abstract void MoveToStop();
    /// <summary>The end of the tour: the camera goes back and the program area opens.</summary>
    protected abstract void ReturnCamera();

    /// <summary>Where the camera looks at a stop: over it, half-way between its depth and the resting camera's.</summary>
    protected Vector3 CameraTarget(GameObject stop)
    {
        var p = stop ? stop.transform.position : cameraStart;
        return new Vector3(p.X, p.Y, (cameraStart.Z + p.Z) / 2f);
    }

    /// <summary>The tour's first move, from the first stop to the second.</summary>
    protected virtual void FirstMove()
    {
        if (Stops.Length < 2)
        {
            // A tour without a stop after the first: no moves; the robot still makes its entrance.
            PlayEntrance();
            ReturnCamera();
            return;
        }
        tourIndex += 1;
        MoveToStop();
    }

    /// <summary>The robot's entrance, then its idle cycle.</summary>
    protected void PlayEntrance()
    {
        PlayCharacterAnimation(Character, false, "1_chuchang");
        After(2f, () => PlayCharacterAnimation(Character, true, "3_idle"));
    }

    /// <summary>On to the next stop, or back after the last.</summary>
    protected void NextStop()
    {
        if (tourIndex < Stops.Length - 1)
        {
            tourIndex += 1;
            MoveToStop();
            return;
        }
        ReturnCamera();
    }

    // ---- the robot's idle look ----

    public void PlayCharacterAnimation(SkeletonAnimation? skeleton, bool loop, string name)
    {
        if (name == "3_idle")
        {
            StartCoroutine(IdleCycle, RiderIdleCycle());
            return;
        }
        StopCoroutine(IdleCycle);
        if (!skeleton) return;
        skeleton!.loop = loop;
        skeleton.AnimationName = name;
    }

    /// <summary>"3_idle" 3 to 5 s, "3_idle2" 0.83 s, "3_idle" 3 to 5 s, "3_idle3" 1 to 3 s, then a fresh cycle.</summary>
    public IEnumerator RiderIdleCycle()
    {
        SetIdle("3_idle");
        yield return new WaitForSeconds(Tools.RandomRange(3f, 5f));
        SetIdle("3_idle2");
        yield return new WaitForSeconds(0.83f);
        SetIdle("3_idle");
        yield return new WaitForSeconds(Tools.RandomRange(3f, 5f));
        SetIdle("3_idle3");
        yield return new WaitForSeconds(Tools.RandomRange(1f, 3f));
        StartCoroutine(IdleCycle, RiderIdleCycle());
    }

    // ---- the palette's reveal ----

    /// <summary>Shows the panel's next palette block with its sound (the special kind its own); true while more are to come.</summary>
    protected bool RevealBlock(OperatingArea? panel, string specialKind)
    {
        var orders = panel?.Orders;
        int count = orders ? orders!.transform.childCount : 0;
        if (revealIndex < count)
        {
            var block = orders!.transform.GetChild(revealIndex).gameObject;
            block.SetActive(true);
            block.GetComponent<Animation>()?.Play();
            if (block.GetComponent<Attribute>()?.order == specialKind) AudioForAll.PlayIconLastApp();
            else AudioForAll.PlayIconApp();
            revealIndex += 1;
        }
        return revealIndex < count;
    }

    /// <summary>The opening's end at once: every palette block shown, the program area at its end.</summary>
    protected void OpenWholeArea(OperatingArea? panel)
    {
        var orders = panel?.Orders;
        if (orders)
            foreach (Transform block in orders!.transform) block.gameObject.SetActive(true);
        PlayClipForward(panel?.OperatingAreaAnimation, "OperationArea", 1000f);
        areaOpened = true;
        OperatingAreaIsOpen = true;
    }

    /// <summary>Plays the named clip of the object's frame animation from its start at the speed.</summary>
    public void PlayClipForward(GameObject? obj, string clip, float speed)
    {
        var anim = obj ? obj!.GetComponent<Animation>() : null;
        var state = anim?[clip];
        if (anim == null || state == null) return;
        state.time = 0f;
        state.speed = speed;
        anim.Play(clip);
    }

    // ---- the level reset ----

    /// <summary>After every run: the retry counts, then the theme's pieces back to the start.</summary>
    public abstract void ResetLevel();

    /// <summary>
    /// The first step of every level reset: the pending restart is over, and the retry counts go up (the route
    /// from the first retry, matching, in the record of <paramref name="hub"/>, from the next).
    /// </summary>
    protected void CountRetry(LevelHubBase hub, RoutePreviewBase? route)
    {
        restartPending = false;
        replaytimes_forpath += 1;
        if (_dorute)
        {
            replaytimes_formatch += 1;
            if (replaytimes_formatch > 0 && hub.LevelRecord) hub.LevelRecord!.NeedMatch = true;
        }
        if (replaytimes_forpath > 0)
        {
            if (route) route!._dorute = true;
            _dorute = true;
        }
    }
}
