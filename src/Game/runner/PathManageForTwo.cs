namespace RoboSteps.Game;

/// <summary>The second theme's route preview.</summary>
public sealed class PathManageForTwo : RoutePreviewBase
{
    public GetTagsForTwo? map;
    public SceneManageForTwo? sceneManage;
    [NonCloned] public OperatingAreaManageForTwo? operatingArea;

    protected override MarkerMapBase? Map => map;
    protected override OperatingArea? PanelArea => operatingArea;
    protected override ProgramStrip? StripOf(GameObject? area) => area?.GetComponent<AreaManageForTwo>();
    protected override GameObject? MarkerGroupParent => sceneManage?.sceneObjManage?.gameObject;
    public override void ClearRouteLists() { }
    public override void SimulateProgram() { }
}
