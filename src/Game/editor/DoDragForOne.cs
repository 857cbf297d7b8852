namespace RoboSteps.Game;

/// <summary>
/// The block drag of the first theme: a block standing in the main strip "Ordermain" is moved itself, any other
/// block is copied; "light" coming back to the palette has its own sound.
/// </summary>
public class DoDragForOne : BlockDrag
{
    public OperatingAreaManageForOne? operatingArea;
    public SceneManageForOne? sceneManage;
    public PathManageForOne? routePreview;
    /// <summary>The pressed block stood in the main strip.</summary>
    [NonCloned] public bool fromStrip;

    public const string MainStripName = "Ordermain";

    public override OperatingArea? Area => operatingArea;
    protected override RunnerBase? Runner => sceneManage?.sceneObjManage?.PlayerManage;
    protected override void RefreshRoutePreview() => routePreview?.RefreshRoutePreview();
    protected override bool TakenFromStrip => fromStrip;
    protected override (int sprite, int arrow, int animation) PlacedOrders => (1, 20, 20);

    protected override void BindScene()
    {
        sceneManage = SceneManageForOne.Find();
        operatingArea = sceneManage?.operatingManage?.OperatingAreaManage ?? GetComponentInParent<OperatingAreaManageForOne>();
        routePreview = sceneManage?.sceneObjManage?.PathManage;
    }

    protected override GameObject TakeBlock(GameObject pressed)
    {
        fromStrip = pressed.transform.parent?.gameObject.name == MainStripName;
        if (fromStrip)
        {
            Tweens.Kill(pressed.transform);   // its layout move must not pull it back while it follows the pointer
            return pressed;
        }
        var copy = Instantiate(pressed);
        copy.transform.position = pressed.transform.position;
        copy.transform.eulerAngles = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        return copy;
    }

    protected override void BeginDrop(bool needMatch)
    {
        OrderTools.ResetBlockScale(draggedBlock);
        if (!needMatch) SetStartButton(true);
    }

    protected override void PlayPaletteReturnSound(string kind)
    {
        if (kind == "light") AudioForAll.PlayIconLastApp();
        else AudioForAll.PlayIconApp();
    }

    protected override void PlayAcceptSound() => AudioForAll.PlayCommonIconDone();
}
