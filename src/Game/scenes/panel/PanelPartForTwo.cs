/*
 * Plugs the second theme's components into the shared panel builder and registers the builder, the
 * theme and its drag component at install time. The area and its holder are created as a pair on
 * the panel root, and the holder travels through the build context under "operatingManage". Answer
 * strips pick it up from there during the build, and Wire later uses it to attach the hub and coin
 * counter.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>The programming panel of a second-theme level, with the second theme's components.</summary>
public sealed class PanelPartForTwo : LoopPanelScenePart
{
    [GameInstaller]
    static void Install()
    {
        // One builder object is registered for the theme, so it keeps no level state of its own.
        LevelSceneParts.Register(2, new PanelPartForTwo());
        LevelSceneBuilder.RegisterTheme(2);
        BlockTemplates.RegisterDrag(2, go => go.AddComponent<DoDragForTwo>());
    }

    protected override int Theme => 2;

    protected override LevelRecordBase AddThemeRecord(GameObject root, LevelFile level)
    {
        var r = root.AddComponent<OrderDataForTwo>();
        CopyLoopRecord(level, r);
        // These three fields are outside what CopyLoopRecord copies; dropping a line would leave
        // the record with that field's default.
        r.MainOrderAnswers = CopyAnswers(level);
        r.istoleft = level.istoleft;
        r.appearPath = level.appearPath;
        return r;
    }

    protected override LoopOperatingArea AddThemeArea(LevelBuildContext ctx, LevelRecordBase record)
    {
        var root = ctx.PanelRoot.gameObject;
        var area = root.AddComponent<OperatingAreaManageForTwo>();
        var holder = root.AddComponent<OperatingManageForTwo>();
        // Holder and area refer to each other, so code that reaches one can get to the other; both
        // links must be set.
        holder.OperatingAreaManage = area;
        area.OperatingManage = holder;
        area.orderData = (OrderDataForTwo)record;
        // The key must match the one read in AddAnswerStrip and Wire, otherwise neither finds the
        // holder.
        ctx.Put("operatingManage", holder);
        return area;
    }

    protected override LoopStrip AddLoopStrip(GameObject strip, OperatingArea? area)
    {
        var s = strip.AddComponent<AreaManageForTwo>();
        // A null or differently typed area gives a null link here instead of an exception.
        s.OperatingAreaManage = area as OperatingAreaManageForTwo;
        return s;
    }

    protected override ColliderAttributeBase AddDropSlot(GameObject slot) => slot.AddComponent<ColliderAttributeForTwo>();
    protected override AnswerSlotBase AddAnswerSlot(GameObject slot) => slot.AddComponent<AnswerColliderForTwo>();
    protected override RepeatSlotSet AddSlotSet(GameObject go) => go.AddComponent<AreaRePeatColliderManageForTwo>();
    protected override LevelButtonsBase AddButtons(GameObject button) => button.AddComponent<ButttonEventsForTwo>();
    protected override BlockDrag AddThemeDrag(GameObject block) => block.AddComponent<DoDragForTwo>();

    protected override LoopAnswerStrip AddAnswerStrip(GameObject row, LevelBuildContext ctx)
    {
        var tool = row.AddComponent<AreaManageTool>();
        // Read from the context because this method receives only the row, not the area or holder.
        tool.operatingManageForTwo = ctx.Get<OperatingManageForTwo>("operatingManage");
        return tool;
    }

    public override void Wire(LevelBuildContext ctx)
    {
        PlacePointer(ctx);
        // Without a holder of this theme's type there is nothing to link, so wiring ends with just
        // the pointer placed.
        if (ctx.Get<OperatingManageForTwo>("operatingManage") is not { } holder) return;
        holder.SceneManage = ctx.Get<SceneManageForTwo>("hub");
        holder.coinManage = ctx.Get<CoinManageForTwo>("coinManage");
        // Gives the area the same hub as its holder, so this line must stay below the SceneManage
        // assignment.
        if (holder.OperatingAreaManage != null) holder.OperatingAreaManage.sceneManage = holder.SceneManage;
    }
}
