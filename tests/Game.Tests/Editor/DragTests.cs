/*
 * Plays block drags in the editor panel and checks the strips, sounds, sorting orders and
 * leftovers afterwards. A test opens a level, then the panel, and drags either with Drag in one go
 * or with Runner.Press, DragTo and Release when it must look at the middle of the gesture. Themes
 * 1 and 6 are both covered because they differ: the first moves a placed block itself, while the
 * sixth drags a copy and removes the original at the release. While a block is in the hand it
 * lives under RunArea_empty, so that area must be empty once a drag is over.
 */
namespace RoboSteps.Game.Tests.Editor;

/// <summary>Dragging blocks through the real pointer path: drops, refusals, discards, the bounce, held and lost pointers.</summary>
public class DragTests : PanelFixture
{
    static readonly string[] PaletteOne = { "left", "right", "leftjump", "rightjump", "light" };
    static readonly string[] PaletteSix = { "fun", "left", "right", "up", "down", "zhua" };

    /// <summary>
    /// Theme 1 opens a level with only a main strip; any other value opens the sixth theme's level,
    /// whose sub-routine strip is locked and already filled. mainNumber matters for theme 1 only.
    /// </summary>
    void OpenFree(int theme, int mainNumber = 5)
    {
        if (theme == 1) Open(null, Level("1-04", mainNumber, new[] { "right", "light" }, PaletteOne));
        else Open(null, Level("6-13", 4, new[] { "fun", "fun" }, PaletteSix, funNumber: 3, fun: new[] { "right", "zhua" },
            lockMain: false, lockFun: true, funPreset: new[] { "right", "zhua" }));
        OpenPanel();
    }

    [Theory]
    [InlineData(1, "main", "right", "common_icon_done", 1)]
    [InlineData(1, "main", "light", "common_icon_done", 1)]
    [InlineData(6, "main", "up", "common_icon_implant", 10)]
    [InlineData(6, "main", "fun", "common_icon_implant", 10)]   // a sub-routine call goes into the sixth theme's main strip
    public void A_palette_block_dropped_on_a_slot_goes_into_its_strip_as_a_placed_block(int theme, string strip, string kind, string accept, int order)
    {
        OpenFree(theme);
        var source = PaletteBlock(kind);
        Drag(source, MainSlot(0));
        var placed = Assert.Single(Children(MainStrip.gameObject));
        var a = placed.GetComponent<Attribute>()!;
        // Compared as one tuple so that a failure shows all the values together. The expected
        // sorting order is 1 in the first theme and 10 in the sixth.
        Assert.Equal((kind, kind, BlockDrag.DragTag, 0, order), (placed.name, a.order, placed.tag, a.orderType, placed.GetComponent<SpriteRenderer>()!.sortingOrder));
        Assert.Equal(strip == "main" ? DoDragForOne.MainStripName : BlockDrag.SubRoutineStripName, placed.transform.parent!.gameObject.name);
        Assert.Equal("common_icon_click", Clips[0]);
        Assert.Contains(accept, Clips);
        // the palette block came back with its sound
        Runner.RunFor(0.3f);
        Assert.True(V3.Same(Vector3.One, source.transform.localScale));
        // "light" is the last block of PaletteOne and returns with a sound of its own; the other
        // blocks dropped here use the icon_app0 family.
        string back = theme == 1 && kind == "light" ? "icon_last_app" : "icon_app0";
        Assert.Contains(Clips, c => c.StartsWith(back));
        Assert.True(StartEnabled);
        Runner.RunFor(0.2f);
        // Half a second after the drop the block must rest at the first slot's place, 0.9 along
        // the strip.
        Assert.Equal(0.9f, placed.transform.localPosition.X, 3);
    }

    [Fact]
    public void A_sub_routine_block_is_refused_on_the_sub_routine_strip_and_a_plain_block_is_taken_there()
    {
        Open(null, Level("6-10", 3, new[] { "fun", "fun", "fun" }, PaletteSix, funNumber: 3, fun: new[] { "down", "zhua" },
            lockMain: true, lockFun: false, mainPreset: new[] { "fun", "fun", "fun" }));
        OpenPanel();
        Drag(PaletteBlock("fun"), FunSlot(0));
        Assert.Empty(Children(FunStrip.gameObject));
        // The icon_app clips belong to palette blocks appearing or coming back, so they are left
        // out. What remains is the pick-up click and the discard, with no drop sound between them.
        Assert.Equal(new[] { "common_icon_click", "click_disapp" }, Clips.Where(c => !c.StartsWith("icon_app")));
        Drag(PaletteBlock("down"), FunSlot(0));
        Assert.Equal(new[] { "down" }, Kinds(FunStrip));
    }

    public static TheoryData<int, string, string[]> Refusals => new()
    {
        { 1, "nothing", new[] { "common_icon_click", "click_disapp" } },
        { 1, "button", new[] { "common_icon_click", "click_disapp" } },     // a collider that is no drop target
        { 1, "full", new[] { "common_icon_click", "click_disapp" } },       // the capacity test comes before the drop sound
        { 1, "wrongAnswer", new[] { "common_icon_click", "common_icon_done", "click_disapp" } }, // the drop sound comes before the match test
        { 6, "nothing", new[] { "common_icon_click", "click_disapp" } },
        { 6, "full", new[] { "common_icon_click", "click_disapp" } },
        { 6, "wrongAnswer", new[] { "common_icon_click", "common_icon_implant", "click_disapp" } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_drop_discards_the_block_with_particles_in_its_colour_and_the_strip_keeps_its_blocks(int theme, string where, string[] clips)
    {
        // Only this case turns on needMatch. The dropped kind, leftjump or down, is then not in
        // the level's answer, so the match test is what refuses it.
        bool match = where == "wrongAnswer";
        if (theme == 1) Open(null, Level("1-04", 2, new[] { "right", "light" }, PaletteOne, needMatch: match));
        else Open(null, Level("6-04", 2, new[] { "up", "zhua" }, PaletteSix, needMatch: match));
        OpenPanel();
        // Filler and dropped block differ in kind, so a refused block that slipped into the strip
        // would change the list of kinds.
        string filler = theme == 1 ? "left" : "up", dropped = theme == 1 ? "leftjump" : "down";
        if (where == "full")
        {
            // The level has two main slots, so two fillers use up its capacity.
            Drag(PaletteBlock(filler), MainSlot(0));
            Drag(PaletteBlock(filler), MainSlot(1));
        }
        // Forgets the sounds of the fillers; the list compared below must hold only the refused
        // drag.
        Sound.Clear();
        var before = Kinds(MainStrip);
        Vector3 target = where switch
        {
            "nothing" => Nowhere,
            "button" => Area.MaskCollider!.transform.parent!.Find("ReStart")!.position,
            _ => MainSlot(where == "full" ? 1 : 0).transform.position,
        };
        Drag(PaletteBlock(dropped), target);
        Assert.Equal(before, Kinds(MainStrip));
        Assert.Equal(clips, Clips.Where(c => !c.StartsWith("icon_app")));
        var burst = Area.DisApperaParticle0!;
        // Either sign will do: the burst may have stopped emitting while its particles are still
        // alive.
        Assert.True(burst.isPlaying || burst.particleCount > 0);
        Assert.Equal(BlockTemplates_Colour(dropped), burst.startColor);
        Assert.Equal(target.X, burst.transform.position.X, 2);
        Assert.Empty(Children(Area.RunArea_empty!));   // no copy left behind
    }

    static Color BlockTemplates_Colour(string kind) => RoboSteps.Game.Scenes.BlockTemplates.ColourOf(kind);

    [Fact]
    public void First_theme_a_block_taken_from_the_main_strip_moves_itself_and_released_over_nothing_is_discarded()
    {
        OpenFree(1);
        Drag(PaletteBlock("right"), MainSlot(0));
        Drag(PaletteBlock("light"), MainSlot(1));
        // Keeps the object itself, because the test must show that the first theme moves this very
        // block and makes no copy.
        var right = Children(MainStrip.gameObject)[0];
        // moved within the strip: the same object, now behind "light"
        Drag(right, MainSlot(2));
        Runner.Step(2);
        Assert.Equal(new[] { "light", "right" }, Kinds(MainStrip));
        Assert.Same(right, Children(MainStrip.gameObject)[1]);
        Sound.Clear();
        Drag(right, Nowhere);
        Assert.Equal(new[] { "light" }, Kinds(MainStrip));
        // A destroyed object converts to false, so this checks that the block is gone and not just
        // out of the strip.
        Assert.False(right);
        Assert.Contains("click_disapp", Clips);
    }

    [Fact]
    public void Sixth_theme_a_block_taken_from_a_strip_is_copied_and_the_hidden_original_goes_at_the_release()
    {
        OpenFree(6);
        Drag(PaletteBlock("up"), MainSlot(0));
        Drag(PaletteBlock("down"), MainSlot(1));
        var up = Children(MainStrip.gameObject)[0];
        // Pressed and moved by hand because the state between press and release is what matters
        // here.
        Runner.Press(up, UICam);
        Runner.DragTo(Nowhere, UICam, 4);
        Assert.False(up.GetComponent<SpriteRenderer>()!.enabled);                 // hidden and put aside during the drag
        Assert.Same(Area.RunArea_empty!.transform, up.transform.parent);
        // With "up" lifted out, "down" is the only block left in the strip, so a drop on the
        // second slot lands behind it.
        Runner.DragTo(MainSlot(1).transform.position, UICam, 4);
        Runner.Release().Step(2);
        // The original is destroyed, so the "up" found in the strip below is the dragged copy.
        Assert.False(up);
        Assert.Equal(new[] { "down", "up" }, Kinds(MainStrip));
    }

    [Fact]
    public void A_picked_up_block_bounces_to_1_3_0_9_1_2_1_and_1_05_and_ends_at_1()
    {
        OpenFree(1);
        Runner.Press(PaletteBlock("right"), UICam);
        var dragged = Assert.Single(Children(Area.RunArea_empty!));
        // The scale right after the press comes first, followed by one value for each of 40
        // frames.
        var scales = new List<float> { dragged.transform.localScale.X };
        for (int i = 0; i < 40; i++) { Runner.Step(); scales.Add(dragged.transform.localScale.X); }
        // the turning points of the scale curve (a new step replaces its tween a frame before its end, so within 0.06)
        var flat = scales.Where((v, i) => i == 0 || MathF.Abs(v - scales[i - 1]) > 1e-5f).ToList();
        var turns = new List<float>();
        // A turn is where two neighbouring differences have opposite signs. Equal frames were
        // removed before, since in 1, 1.2, 1.2, 1 a difference of 0 would hide the turn at 1.2.
        for (int i = 1; i + 1 < flat.Count; i++)
            if ((flat[i] - flat[i - 1]) * (flat[i + 1] - flat[i]) < 0) turns.Add(flat[i]);
        // Five turns only: the final 1 is where the curve comes to rest, so it is checked
        // separately.
        var expected = new[] { 1.3f, 0.9f, 1.2f, 1.0f, 1.05f };
        Assert.Equal(expected.Length, turns.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(turns[i], expected[i] - 0.06f, expected[i] + 0.06f);
        Assert.Equal(1f, scales[^1], 3);
        // While held, the block is drawn at 100, above placed blocks with their 1 or 10.
        Assert.Equal(new[] { 100 }, new[] { dragged.GetComponent<SpriteRenderer>()!.sortingOrder });
        Runner.Release();
    }

    [Fact]
    public void A_mouse_drag_lasts_while_the_button_is_held_and_the_hovered_strip_opens_its_gap()
    {
        OpenFree(1);
        Drag(PaletteBlock("right"), MainSlot(0));
        Drag(PaletteBlock("light"), MainSlot(1));
        Runner.Press(PaletteBlock("left"), UICam);
        Assert.False(StartEnabled);                          // no start while a block is in the hand
        Runner.DragTo(MainSlot(0).transform.position, UICam, 10);
        // No pointer movement arrives during this second, so a drag that lived on move reports
        // alone would end here.
        Runner.RunFor(1f);                                   // held still for a second
        var dragged = Assert.Single(Children(Area.RunArea_empty!));
        Assert.Equal(MainSlot(0).transform.position.X, dragged.transform.position.X, 2);
        // Slots are 1.6 apart from 0.9 on. Hovering over the first slot pushes both placed blocks
        // one step along, to 2.5 and 4.1, and the drop then fills the gap.
        Assert.Equal(new[] { 2.5f, 4.1f }, Children(MainStrip.gameObject).Select(b => MathF.Round(b.transform.localPosition.X, 2)));
        Runner.Release().Step(2);
        Assert.Equal(new[] { "left", "right", "light" }, Kinds(MainStrip));
        Assert.True(StartEnabled);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(6, true)]
    public void A_lost_pointer_never_loses_a_block_silently_nor_leaves_the_panel_stuck(int theme, bool fromStrip)
    {
        OpenFree(theme);
        var palette = PaletteBlock(theme == 1 ? "right" : "up");
        Drag(palette, MainSlot(0));
        // Gives the palette block time to come back before it may be pressed again.
        Runner.RunFor(0.5f);
        Sound.Clear();
        var pressed = fromStrip ? Children(MainStrip.gameObject)[0] : palette;
        Runner.Press(pressed, UICam);
        Runner.DragTo(Nowhere, UICam, 4);
        // Dispatch is off only around the release. It is a static switch, so it must be on again
        // before the panel runs on and before other tests.
        PointerDispatch.Enabled = false;          // the release never reaches the block
        Runner.Release();
        PointerDispatch.Enabled = true;
        // Nothing tells the panel about the lost release; within this half second it must notice
        // and clean up by itself.
        Runner.RunFor(0.5f);
        Assert.Empty(Children(Area.RunArea_empty!));
        Assert.True(StartEnabled);
        Assert.True(V3.Same(Vector3.One, palette.transform.localScale));
        Assert.True(palette.GetComponent<BoxCollider2D>()!.enabled);
        // A block taken from the strip is discarded with sound and particles, leaving the strip
        // empty. A palette drag just ends, and the block placed at the start of the test stays.
        if (fromStrip)
        {
            Assert.Empty(Children(MainStrip.gameObject));
            Assert.Contains("click_disapp", Clips);
            Assert.True(Area.DisApperaParticle0!.particleCount > 0 || Area.DisApperaParticle0.isPlaying);
        }
        else Assert.Single(Children(MainStrip.gameObject));
    }
}
