namespace RoboSteps.Game;

/// <summary>
/// The level hub of the themes whose opening is a camera tour over the level's stops (first and second): the camera
/// starts over the first stop and moves on from stop to stop, the robot makes its entrance at its start marker,
/// then the camera goes back, the program area opens with its sound and the palette blocks appear one by one (the
/// theme's special kind with its own sound); after the last one the first block is hinted in a matching level and
/// the route and strips are set up. A reset that cuts the opening short settles the stops and shows everything.
/// A theme's hub gives its panel, route, stops, special kind and area sound, what happens at a stop and how its
/// stops settle, and keeps the order of its own reset.
/// </summary>
public abstract class TourLevelHubBase : LevelHubBase
{
    public Tween? cameraTween;

    // ---- the theme's parts ----
    /// <summary>The theme's operation area.</summary>
    protected abstract OperatingArea? PanelArea { get; }
    /// <summary>The theme's route preview.</summary>
    protected abstract RoutePreviewBase? RoutePreview { get; }
    /// <summary>The palette block kind that comes in with its own sound.</summary>
    protected abstract string SpecialBlockKind { get; }
    /// <summary>The sound of the program area opening.</summary>
    protected abstract void PlayProgramAreaSound();
    /// <summary>What happens as the tour comes to stop <paramref name="i"/> (the opening's first stop included).</summary>
    protected virtual void AtStop(int i) { }
    /// <summary>The tour's stops at rest, for an opening cut short.</summary>
    protected abstract void SettleStops();
    /// <summary>Records the hub as the current level's own (its typed <c>sceneManage</c>).</summary>
    protected abstract void TakeHub();

    // ---- the opening ----

    public void PlayLevelOpening()
    {
        tourIndex = 0;
        TakeHub();
        cameraStart = transform.position;
        if (MainCamera) MainCamera!.transform.position = cameraStart;
        var stops = Stops;
        if (stops.Length > 0 && MainCamera) MainCamera!.transform.position = CameraTarget(stops[0]);
        OnOpeningStart();
        After(1.5f, FirstMove);
    }

    /// <summary>The first stop's own step, before the tour moves on.</summary>
    protected virtual void OnOpeningStart() { }

    public override void MoveToStop()
    {
        var stops = Stops;
        if (tourIndex < 0 || tourIndex >= stops.Length) { ReturnCamera(); return; }
        var stop = stops[tourIndex];
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(CameraTarget(stop), 2f).SetUpdate(true);
        if (stop && stop.name == "000") After(1f, PlayEntrance);
        AtStop(tourIndex);
        After(2.5f, NextStop);
    }

    protected override void ReturnCamera()
    {
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(cameraStart, 2f);
        After(0f, OpenProgramArea);
    }

    void OpenProgramArea()
    {
        var area = PanelArea?.OperatingAreaAnimation;
        if (area) area!.GetComponent<Animation>()?.Play();
        PlayProgramAreaSound();
        After(1f, RevealNextBlock);
    }

    /// <summary>Shows the next palette block with its sound; after the last one the program area is open.</summary>
    public void RevealNextBlock()
    {
        var panel = PanelArea;
        if (RevealBlock(panel, SpecialBlockKind)) { After(0.1f, RevealNextBlock); return; }
        areaOpened = true;
        OperatingAreaIsOpen = true;
        if (LevelRecord && LevelRecord!.NeedMatch) panel?.HintFirstOrder();
        RoutePreview?.ResetRouteSimulation();
        RoutePreview?.RefreshRoutePreview();
        panel?.SetupRunAreas();
    }

    // ---- the robot's idle look ----

    protected override void SetIdle(string name)
    {
        var c = Character;
        if (c) CharacterSpineController.SetAnimation(c, true, name);
    }

    // ---- the level reset ----

    /// <summary>An opening cut short by a reset: the stops at rest, every palette block shown, the program area at its end.</summary>
    protected void FinishOpening()
    {
        SettleStops();
        OpenWholeArea(PanelArea);
    }
}
