using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The programming panel of a fourth-theme level, with the fourth theme's components: the main strip with its repeat
/// blocks and, where the level has one, the sub-routine strip a crash calls. The hub and the coin manager
/// are wired from the context keys "hub" and "coinManage" (the theme's level hub and coin counter).
/// </summary>
public sealed class PanelPartForFour : LoopPanelScenePart
{
    [GameInstaller]
    static void Install()
    {
        LevelSceneParts.Register(4, new PanelPartForFour());
        BlockTemplates.RegisterDrag(4, go => go.AddComponent<DoDragForFour>());
    }

    protected override int Theme => 4;

    protected override LevelRecordBase AddThemeRecord(GameObject root, LevelFile level)
    {
        var r = root.AddComponent<OrderDataForFour>();
        CopyLoopRecord(level, r);
        r.MainOrderAnswers = CopyAnswers(level);
        r.FunOrderAnswers = level.FunOrderAnswers.Select(k => new orders { ordername______ = k }).ToList();
        r.istoleft = level.istoleft;
        r.AppearPath = level.appearPath;
        return r;
    }

    /// <summary>The sub-routine row shows where the level has sub-routine slots or blocks.</summary>
    protected override bool HasFunRow(LevelFile level) => level.FunNumber > 0 || level.Fun.Preset.Count > 0;

    protected override LoopOperatingArea AddThemeArea(LevelBuildContext ctx, LevelRecordBase record)
    {
        var root = ctx.PanelRoot.gameObject;
        var area = root.AddComponent<OperatingAreaManageForFour>();
        var holder = root.AddComponent<OperatingManageForFour>();
        holder.OperatingAreaManage = area;
        area.OperatingManage = holder;
        area.orderData = (OrderDataForFour)record;
        ctx.Put("operatingManage", holder);
        return area;
    }

    protected override LoopStrip AddLoopStrip(GameObject strip, OperatingArea? area)
    {
        var s = strip.AddComponent<AreaManageForFour>();
        s.OperatingAreaManage = area as OperatingAreaManageForFour;
        return s;
    }

    protected override ColliderAttributeBase AddDropSlot(GameObject slot) => slot.AddComponent<ColliderAttributeForThree>();
    protected override AnswerSlotBase AddAnswerSlot(GameObject slot) => slot.AddComponent<AnswerColliderForThree>();
    protected override RepeatSlotSet AddSlotSet(GameObject go) => go.AddComponent<AreaRePeatColliderManageForThree>();
    protected override LevelButtonsBase AddButtons(GameObject button) => button.AddComponent<ButttonEventsForFour>();
    protected override BlockDrag AddThemeDrag(GameObject block) => block.AddComponent<DoDragForFour>();

    protected override LoopAnswerStrip AddAnswerStrip(GameObject row, LevelBuildContext ctx)
    {
        var tool = row.AddComponent<AreaManageToolForFour>();
        tool.operatingManageForFour = ctx.Get<OperatingManageForFour>("operatingManage");
        if (tool.operatingManageForFour?.OperatingAreaManage is { } area && area.areaManageTool == null) area.areaManageTool = tool;
        return tool;
    }

    public override void Wire(LevelBuildContext ctx)
    {
        PlacePointer(ctx);
        if (ctx.Get<OperatingManageForFour>("operatingManage") is not { } holder) return;
        holder.SceneManage = ctx.Get<SceneManageForFour>("hub");
        holder.coinManage = ctx.Get<CoinManageForFour>("coinManage");
        if (holder.OperatingAreaManage != null) holder.OperatingAreaManage.sceneManage = holder.SceneManage;
    }
}
