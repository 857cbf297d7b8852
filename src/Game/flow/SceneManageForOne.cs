namespace RoboSteps.Game;

/// <summary>
/// The first theme's level hub, on the object named "SceneManage". It opens the level (a camera tour over the
/// plants that grows each one, the robot's entrance, the program area and the palette blocks one by one) and resets
/// the level after every run: it counts the retries, shows the route from the first retry on and makes the level a
/// matching level from the next one, finishes an opening that was cut short, and puts the panel, coins, route,
/// robot and camera back to the start.
/// </summary>
public sealed class SceneManageForOne : LevelHubBase
{
    /// <summary>The current level's record.</summary>
    public OrderData? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    public SceneObjManageForOne? sceneObjManage;
    public OperatingManageForOne? operatingManage;
    public SceneManageForOne? sceneManage;
    public Tween? cameraTween;

    GetTagsForOne? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    PathManageForOne? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    PlayerManageForOne? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    OperatingAreaManageForOne? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;

    /// <summary>The current level's hub, or null.</summary>
    public static SceneManageForOne? Find() => GameObject.Find(ObjectName)?.GetComponent<SceneManageForOne>();

    public override void Start()
    {
        SetUpPlants();
        PlayLevelOpening();
    }

    protected override GameObject[] Stops => Map?.plantObjs ?? Array.Empty<GameObject>();

    /// <summary>Every plant small and idle, looping, at normal speed.</summary>
    void SetUpPlants()
    {
        var map = Map;
        if (map == null) return;
        foreach (var record in map.plantOandV)
        {
            var plant = PlantOf(record.obj);
            if (plant == null) continue;
            if (plant.Plant) { plant.Plant!.loop = true; plant.Plant.timeScale = 1f; }
            plant.SetPlantAnimation(PlantManage.SmallIdle);
        }
    }

    static PlantManage? PlantOf(GameObject? obj) => obj ? obj!.GetComponent<PlantManage>() : null;

    // ---- the opening ----

    public void PlayLevelOpening()
    {
        tourIndex = 0;
        sceneManage = this;
        cameraStart = transform.position;
        if (MainCamera) MainCamera!.transform.position = cameraStart;
        var stops = Stops;
        if (stops.Length > 0 && MainCamera) MainCamera!.transform.position = CameraTarget(stops[0]);
        After(0f, () => GrowPlantAt(tourIndex));
        After(1.5f, FirstMove);
    }

    /// <summary>The path buttons wait hidden through the tour.</summary>
    protected override void FirstMove()
    {
        HidePathButtons();
        base.FirstMove();
    }

    void HidePathButtons()
    {
        var panel = Panel;
        if (panel == null) return;
        if (panel.OpenPathButton) panel.OpenPathButton!.SetActive(false);
        if (panel.ClosePathButton) panel.ClosePathButton!.SetActive(false);
    }

    public override void MoveToStop()
    {
        var stops = Stops;
        if (tourIndex < 0 || tourIndex >= stops.Length) { ReturnCamera(); return; }
        var stop = stops[tourIndex];
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(CameraTarget(stop), 2f).SetUpdate(true);
        if (stop && stop.name == "000") After(1f, PlayEntrance);
        GrowPlantAt(tourIndex);
        After(2.5f, NextStop);
    }

    protected override void ReturnCamera()
    {
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(cameraStart, 2f);
        After(0f, OpenProgramArea);
    }

    void OpenProgramArea()
    {
        var area = Panel?.OperatingAreaAnimation;
        if (area) area!.GetComponent<Animation>()?.Play();
        AudioForAll.PlayQuizboardApp01();
        After(1f, RevealNextBlock);
    }

    /// <summary>Grows the plant that stands at tour stop <paramref name="i"/>; a stop that is no plant grows nothing.</summary>
    public void GrowPlantAt(int i)
    {
        var stops = Stops;
        var map = Map;
        if (map == null || i < 0 || i >= stops.Length || !stops[i]) return;
        var local = stops[i].transform.localPosition;
        if (!map.plants.Any(p => V3.SameCell(p, local))) return;
        var plant = PlantOf(map.FindMarkerAt(local, map.plantOandV).obj);
        if (plant == null) return;
        After(0.5f, () =>
        {
            AudioForOne.PlayGrow(i + 1);
            if (plant.Plant) { plant.Plant!.loop = false; plant.Plant.timeScale = 1f; }
            plant.SetPlantAnimation(PlantManage.Grow);
            float grow = FirstAnimationLength(plant.Plant);
            After(grow, () =>
            {
                if (plant.Plant) plant.Plant!.loop = true;
                plant.SetPlantAnimation(PlantManage.SmallIdle);
            });
        });
    }

    static float FirstAnimationLength(SkeletonAnimation? skeleton)
    {
        var list = skeleton ? skeleton!.skeletonData?.Animations : null;
        return list != null && list.Count > 0 ? list[0].Duration : 0f;
    }

    /// <summary>Shows the next palette block with its sound; after the last one opens the program area.</summary>
    public void RevealNextBlock()
    {
        var orders = Panel?.Orders;
        int count = orders ? orders!.transform.childCount : 0;
        if (revealIndex < count)
        {
            var block = orders!.transform.GetChild(revealIndex).gameObject;
            block.SetActive(true);
            block.GetComponent<Animation>()?.Play();
            if (block.GetComponent<Attribute>()?.order == "light") AudioForAll.PlayIconLastApp();
            else AudioForAll.PlayIconApp();
            revealIndex += 1;
        }
        if (revealIndex < count) { After(0.1f, RevealNextBlock); return; }
        areaOpened = true;
        OperatingAreaIsOpen = true;
        if (OrderData && OrderData!.NeedMatch) Panel?.HintFirstOrder();
        Route?.ResetRouteSimulation();
        Route?.RefreshRoutePreview();
        Panel?.SetupRunAreas();
    }

    // ---- the robot's idle look ----

    protected override void SetIdle(string name)
    {
        var c = Character;
        if (c) CharacterSpineController.SetAnimation(c, true, name);
    }

    // ---- the level reset ----

    public override void ResetLevel()
    {
        CountRetry(sceneManage ? sceneManage! : this, Route);
        if (!areaOpened) FinishOpening();

        var panel = Panel;
        panel?.SetupRunAreas();
        panel?.ResetOperatingArea();
        (operatingManage ? operatingManage!.coinManage as CoinManageForOne : null)?.ResetCoins();
        Route?.ResetRouteSimulation();
        Route?.RefreshRoutePreview();
        Runner?.ResetRunner();

        cameraTween?.Kill();
        cameraTween = null;
        StopAllCoroutines();
        if (MainCamera) MainCamera!.transform.position = cameraStart;
    }

    /// <summary>An opening cut short by a reset: plants idle, every palette block shown, the program area at its end.</summary>
    void FinishOpening()
    {
        var map = Map;
        if (map != null)
            foreach (var stop in Stops)
            {
                if (!stop) continue;
                var plant = PlantOf(map.FindMarkerAt(stop.transform.localPosition, map.plantOandV).obj);
                if (plant == null) continue;
                if (plant.Plant) plant.Plant!.loop = true;
                plant.SetPlantAnimation(PlantManage.SmallIdle);
                if (plant.Plant) plant.Plant!.timeScale = 1f;
            }
        var orders = Panel?.Orders;
        if (orders)
            foreach (Transform block in orders!.transform) block.gameObject.SetActive(true);
        PlayClipForward(Panel?.OperatingAreaAnimation, "OperationArea", 1000f);
        areaOpened = true;
        OperatingAreaIsOpen = true;
    }
}
