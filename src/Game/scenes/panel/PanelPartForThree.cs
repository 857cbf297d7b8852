/*
 * Supplies the third theme's component types to the shared panel builder, which calls the Add
 * overrides while it assembles a level. AddThemeArea links the operation area with its holder and
 * stores the holder in the build context, where AddAnswerStrip and Wire look it up, so the area
 * has to exist before either runs. Wire finishes the links to the hub and coin counter, which
 * therefore must already be in the context.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The programming panel of a third-theme level, with the third theme's components. The hub and the coin manager
/// are wired from the context keys "hub" and "coinManage" (the theme's level hub and coin counter).
/// </summary>
public sealed class PanelPartForThree : LoopPanelScenePart
{
    /// <summary>
    /// The one instance registered here serves theme 3 as a whole, so anything belonging to a
    /// single level goes into the context or its components, not into fields.
    /// </summary>
    [GameInstaller]
    static void Install()
    {
        LevelSceneParts.Register(3, new PanelPartForThree());
        BlockTemplates.RegisterDrag(3, go => go.AddComponent<DoDragForThree>());
    }

    protected override int Theme => 3;

    protected override LevelRecordBase AddThemeRecord(GameObject root, LevelFile level)
    {
        var r = root.AddComponent<OrderDataForThree>();
        CopyLoopRecord(level, r);
        // CopyLoopRecord fills only the slot counts, locks and match flags; the answers, istoleft
        // and appearPath have to be set here.
        r.MainOrderAnswers = CopyAnswers(level);
        r.istoleft = level.istoleft;
        r.appearPath = level.appearPath;
        return r;
    }

    protected override LoopOperatingArea AddThemeArea(LevelBuildContext ctx, LevelRecordBase record)
    {
        var root = ctx.PanelRoot.gameObject;
        var area = root.AddComponent<OperatingAreaManageForThree>();
        var holder = root.AddComponent<OperatingManageForThree>();
        holder.OperatingAreaManage = area;
        area.OperatingManage = holder;
        // Needs the record made by AddThemeRecord; any other record type throws here.
        area.orderData = (OrderDataForThree)record;
        ctx.Put("operatingManage", holder);
        return area;
    }

    protected override LoopStrip AddLoopStrip(GameObject strip, OperatingArea? area)
    {
        var s = strip.AddComponent<AreaManageForThree>();
        // Unlike a cast, "as" leaves the link null when the area is missing or of another type.
        s.OperatingAreaManage = area as OperatingAreaManageForThree;
        return s;
    }

    protected override ColliderAttributeBase AddDropSlot(GameObject slot) => slot.AddComponent<ColliderAttributeForThree>();
    protected override AnswerSlotBase AddAnswerSlot(GameObject slot) => slot.AddComponent<AnswerColliderForThree>();
    protected override RepeatSlotSet AddSlotSet(GameObject go) => go.AddComponent<AreaRePeatColliderManageForThree>();
    protected override LevelButtonsBase AddButtons(GameObject button) => button.AddComponent<ButttonEventsForThree>();
    protected override BlockDrag AddThemeDrag(GameObject block) => block.AddComponent<DoDragForThree>();

    protected override LoopAnswerStrip AddAnswerStrip(GameObject row, LevelBuildContext ctx)
    {
        var tool = row.AddComponent<AreaManageToolForThree>();
        tool.operatingManageForThree = ctx.Get<OperatingManageForThree>("operatingManage");
        // The first answer strip to get here claims the area's reference; a later one still gets
        // its holder but does not replace the first.
        if (tool.operatingManageForThree?.OperatingAreaManage is { } area && area.areaManageToolForThree == null) area.areaManageToolForThree = tool;
        return tool;
    }

    public override void Wire(LevelBuildContext ctx)
    {
        PlacePointer(ctx);
        // The pointer is already placed by now, so a missing holder skips only the links below.
        if (ctx.Get<OperatingManageForThree>("operatingManage") is not { } holder) return;
        holder.SceneManage = ctx.Get<SceneManageForThree>("hub");
        holder.coinManage = ctx.Get<CoinManageForThree>("coinManage");
        // Runs after the holder's SceneManage is set, because the area copies its hub from there.
        if (holder.OperatingAreaManage != null) holder.OperatingAreaManage.sceneManage = holder.SceneManage;
    }
}
