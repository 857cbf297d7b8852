namespace RoboSteps.Game;

/// <summary>
/// The first theme's level hub, on the object named "SceneManage". It opens the level (a camera tour over the
/// plants that grows each one, the robot's entrance, the program area and the palette blocks one by one) and resets
/// the level after every run: it counts the retries, shows the route from the first retry on and makes the level a
/// matching level from the next one, finishes an opening that was cut short, and puts the panel, coins, route,
/// robot and camera back to the start.
/// </summary>
public sealed class SceneManageForOne : TourLevelHubBase
{
    /// <summary>The current level's record.</summary>
    public OrderData? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    public SceneObjManageForOne? sceneObjManage;
    public OperatingManageForOne? operatingManage;
    public SceneManageForOne? sceneManage;

    GetTagsForOne? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    PathManageForOne? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    PlayerManageForOne? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    OperatingAreaManageForOne? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;
    protected override OperatingArea? PanelArea => Panel;
    protected override RoutePreviewBase? RoutePreview => Route;
    protected override string SpecialBlockKind => "light";
    protected override void PlayProgramAreaSound() => AudioForAll.PlayQuizboardApp01();
    protected override void TakeHub() => sceneManage = this;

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

    /// <summary>The first plant grows as the opening starts.</summary>
    protected override void OnOpeningStart() => After(0f, () => GrowPlantAt(tourIndex));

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

    /// <summary>Each stop of the tour grows its plant.</summary>
    protected override void AtStop(int i) => GrowPlantAt(i);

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

    /// <summary>An opening cut short: every plant of the tour idles, looping, at normal speed.</summary>
    protected override void SettleStops()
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
    }
}
