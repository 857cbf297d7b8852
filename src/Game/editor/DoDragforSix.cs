namespace RoboSteps.Game;

/// <summary>
/// The block drag of the sixth theme: the pressed block is always copied; a block pressed in a strip is hidden and
/// put aside during the drag and goes at the release.
/// </summary>
public class DoDragforSix : BlockDrag
{
    public OperatingAreaManage? operatingArea;
    public SceneManage? sceneManage;
    public PathManage? routePreview;
    /// <summary>The pressed block when it stood in a strip; hidden during the drag, destroyed at the release.</summary>
    [NonCloned] public GameObject? liftedBlock;
    /// <summary>The pressed block stood in the palette.</summary>
    [NonCloned] public bool fromPalette;

    public override OperatingArea? Area => operatingArea;
    protected override RunnerBase? Runner => sceneManage?.sceneObjManage?.PlayerManage;
    protected override void RefreshRoutePreview() => routePreview?.RefreshRoutePreview();
    protected override bool TakenFromStrip => !fromPalette;
    protected override (int sprite, int arrow, int animation) PlacedOrders => (10, 20, 20);

    protected override void BindScene()
    {
        sceneManage = SceneManage.Find();
        operatingArea = sceneManage?.operatingManage?.OperatingAreaManage ?? GetComponentInParent<OperatingAreaManage>();
        routePreview = sceneManage?.sceneObjManage?.PathManage;
    }

    protected override GameObject TakeBlock(GameObject pressed)
    {
        fromPalette = pressed.transform.parent?.gameObject.name == PaletteName;
        var copy = Instantiate(pressed);
        copy.transform.position = pressed.transform.position;
        copy.transform.eulerAngles = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        liftedBlock = null;
        var record = pressed.GetComponent<Attribute>();
        if (record != null && record.orderType == 0)
        {
            liftedBlock = pressed;
            var r = pressed.GetComponent<SpriteRenderer>();
            if (r != null) r.enabled = false;
            record.order_arrow_obj?.SetActive(false);
            record.order_animation?.gameObject.SetActive(false);
            SetCollider(pressed, false);
            if (operatingArea?.RunArea_empty != null) pressed.transform.SetParent(operatingArea.RunArea_empty.transform, true);
        }
        return copy;
    }

    protected override void BeginDrop(bool needMatch)
    {
        if (!needMatch) SetStartButton(true);
        OrderTools.ResetBlockScale(draggedBlock);
        if (draggedBlock) draggedBlock!.transform.localScale = Vector3.One;
    }

    protected override void DropLiftedBlock()
    {
        if (liftedBlock) Destroy(liftedBlock);
        liftedBlock = null;
    }

    protected override void PlayPaletteReturnSound(string kind) => AudioForAll.PlayIconApp();

    protected override void PlayAcceptSound() => AudioForAll.PlayCommonIconImplant();
}
