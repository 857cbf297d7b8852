/*
 * Checks the programming panel of the first and sixth themes against small level records instead
 * of the real level files. A test typically calls Open with one or more records, then OpenPanel to
 * play the opening, and only then drags blocks or calls the area's methods, because the strips and
 * palette are not ready before that. Free programming and the forced match are chosen by needMatch
 * in the record. Several tests check just before and just after a delay runs out, so their RunFor
 * values depend on the panel's own waits and must change with them.
 */
namespace RoboSteps.Game.Tests.Editor;

/// <summary>The operation area: slots for free programming, the forced-match chain, hints, the reset, level activation.</summary>
public class PanelTests : PanelFixture
{
    static readonly string[] PaletteOne = { "left", "right", "leftjump", "rightjump", "light" };
    static readonly string[] PaletteSix = { "fun", "left", "right", "up", "down", "zhua" };

    /// <summary>A sixth-theme level hub that links the panel but plays no opening (it never starts).</summary>
    SceneManage StandInHub()
    {
        var hub = new GameObject("SceneManage").AddComponent<SceneManage>();
        hub.enabled = false;
        // The link is made in both directions, because the hub reaches the panel through this
        // component and the panel side reaches the hub through it too.
        var holder = Area.GetComponent<OperatingManage>()!;
        hub.operatingManage = holder;
        holder.SceneManage = hub;
        return hub;
    }

    /// <summary>
    /// Counts by activeSelf, so a hidden parent does not change the result; blocks already marked
    /// for destruction are left out by Children.
    /// </summary>
    static int Shown(GameObject parent) => Children(parent).Count(c => c.activeSelf);

    [Theory]
    [InlineData(4, 3, 4, 3)]
    [InlineData(5, 3, 5, 0)]    // a main strip of five or more slots leaves the sub-routine strip without slots
    public void Sixth_theme_free_programming_shows_as_many_slots_as_the_record_asks(int main, int fun, int mainShown, int funShown)
    {
        // Only the main strip is locked and needMatch stays false, so both strips would get free
        // slots if the record alone decided.
        Open(null, Level("6-11", main, new[] { "fun" }, PaletteSix, funNumber: fun, fun: new[] { "up" }, lockMain: true,
            lockFun: false, mainPreset: new[] { "fun" }));
        OpenPanel();
        Assert.Equal(mainShown, Shown(Area.MainAnswerCollider!));
        Assert.Equal(funShown, Shown(Area.FunAnswerCollider!));
        // The expected program is pictured only in a forced match, so neither strip may show an
        // answer picture here.
        Assert.Equal(0, Shown(Area.MainAnswerObj!) + Shown(Area.FunAnswerObj!));
        Assert.True(StartEnabled);
        // the locked preset is grey and cannot be picked up
        var preset = Assert.Single(Children(MainStrip.gameObject));
        Assert.Equal("block_fun_G", preset.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Null(preset.GetComponent<BoxCollider2D>());
    }

    public static TheoryData<int> Themes => new() { 1, 6 };

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_answer_slots_open_one_after_the_other_and_the_last_one_enables_start_and_ends_dragging(int theme)
    {
        // The closing action must be in the theme's palette: "light" is missing from the sixth
        // theme's list and "zhua" from the first's.
        string act = theme == 1 ? "light" : "zhua";
        Open(null, theme == 1
            ? Level("1-01", 5, new[] { "right", "right", act }, PaletteOne, needMatch: true)
            : Level("6-01", 5, new[] { "right", "right", act }, PaletteSix, needMatch: true));
        if (theme == 6) StandInHub();    // the sixth theme's panel switches the start button only through its hub
        OpenPanel();
        Assert.False(StartEnabled);
        Assert.Equal(1, Shown(Area.MainAnswerCollider!));
        Assert.Same(MainSlot(0), Area.FirstCollider);
        Assert.Equal(3, Shown(Area.MainAnswerObj!));                            // the expected program in pictures
        // Picture centres start at 0.9 and advance by 1.6, giving 0.9, 2.5 and 4.1, the same
        // places the strip gives to real blocks. Children also returns inactive pictures, hence
        // the Take(3).
        Assert.Equal(new[] { 0.9f, 2.5f, 4.1f }, Children(Area.MainAnswerObj!).Take(3).Select(p => MathF.Round(p.transform.localPosition.X, 2)));
        Assert.Equal("block_right", Area.MainAnswerObj!.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite!.name);

        // The order of the next drops matters: a wrong block must leave the chain where it is, so
        // that the right one can still fill the same slot.
        Drag(PaletteBlock("left"), MainSlot(0));                                // the wrong kind: discarded, the slot stays open
        Assert.Empty(Children(MainStrip.gameObject));
        Assert.Equal(1, Shown(Area.MainAnswerCollider!));

        Drag(PaletteBlock("right"), MainSlot(0));
        Assert.Equal(2, Shown(Area.MainAnswerCollider!));
        Assert.False(MainSlot(0).GetComponent<BoxCollider2D>()!.enabled);       // a filled slot takes no further drop
        // The placed block loses its collider as well, so in a forced match it cannot be picked up
        // again.
        Assert.False(Children(MainStrip.gameObject)[0].GetComponent<BoxCollider2D>()!.enabled);
        Drag(PaletteBlock("right"), MainSlot(1));
        Assert.False(StartEnabled);

        // Spelled out instead of calling Drag, which steps two more frames after the release; the
        // checks below look at the panel before those frames.
        Runner.Press(PaletteBlock(act), UICam);
        Runner.DragTo(MainSlot(2).transform.position, UICam, 6);
        Runner.Release();
        Assert.Equal(new[] { "right", "right", act }, Kinds(MainStrip));
        Assert.True(StartEnabled);
        Assert.True(Area.MaskCollider!.activeSelf);
        Assert.True(Area.FingerClick!.activeSelf);
        Assert.False(Area.Hand!.activeSelf);
        // Dragging is still on at this moment and goes off only after a delay of 0.1 s; the run of
        // 0.12 s below steps just past it.
        Assert.True(PaletteBlock("right").GetComponent<BoxCollider2D>()!.enabled);
        Runner.RunFor(0.12f);
        Assert.False(PaletteBlock("right").GetComponent<BoxCollider2D>()!.enabled); // dragging off 0.1 s later
    }

    [Fact]
    public void Sixth_theme_first_answer_is_the_sub_routine_one_unless_that_strip_is_locked_and_the_hand_guides_to_it()
    {
        // The main strip is locked and prefilled while the sub-routine strip is open, so the first
        // answer the player can give lies in the sub-routine strip.
        Open(null, Level("6-10", 3, new[] { "fun", "fun", "fun" }, new[] { "down", "right", "zhua" }, needMatch: true, funNumber: 3,
            fun: new[] { "down", "zhua" }, lockMain: true, lockFun: false, mainPreset: new[] { "fun", "fun", "fun" }));
        OpenPanel();
        Assert.Same(FunSlot(0), Area.FirstCollider);
        Assert.Same(Area.FunAnswerObj!.transform.GetChild(0).gameObject, Area.FirstObj);
        // Adding both strips proves that a single slot is open in the whole panel, not one per
        // strip.
        Assert.Equal(1, Shown(Area.FunAnswerCollider!) + Shown(Area.MainAnswerCollider!));

        var palette = PaletteBlock("down");
        Area.HintFirstOrder();
        Assert.True(Area.Hand!.activeSelf);
        Assert.True(V3.Same(palette.transform.position, Area.Hand.transform.position));
        // At 2.4 s after the call the hand stands on the target picture. The next 0.8 s bring the
        // clock to 3.2 s, just past the moment it is back at the palette.
        Runner.RunFor(0.8f + 1.5f + 0.1f);
        Assert.True(V3.Same(Area.FirstObj!.transform.position, Area.Hand.transform.position));
        Runner.RunFor(0.8f);                                                    // 3.1 s after the call: back at the palette
        Assert.True(V3.Same(palette.transform.position, Area.Hand.transform.position));

        Drag(palette, FunSlot(0));
        Assert.Equal(new[] { "down" }, Kinds(FunStrip));
        Assert.True(FunSlot(1).activeSelf);
        Assert.True(V3.Same(PaletteBlock("zhua").transform.position, Area.Hand!.transform.position)); // the hand moved on
    }

    [Fact]
    public void A_sixth_theme_last_slot_reached_before_it_has_found_its_hub_binds_it_then()
    {
        // With a one-block answer the first slot is also the last, so reaching it has to enable
        // the start button through the hub.
        Open(null, Level("6-01", 5, new[] { "zhua" }, PaletteSix, needMatch: true));
        var hub = StandInHub();
        OpenPanel();
        var slot = MainSlot(0).GetComponent<ColliderAttribute>()!;
        // shown again: a fresh slot that has not waited its 0.1 s yet
        var fresh = EngineObject.Instantiate(MainSlot(0), Area.MainAnswerCollider!.transform).GetComponent<ColliderAttribute>()!;
        // Without a next icon the copy ends the chain, and without a hub it has to find one by
        // itself.
        fresh.NextAnswerIcon = null;
        fresh.sceneManage = null;
        Runner.Step();
        Assert.Null(fresh.sceneManage);
        // Switched off by hand, so that the final check can pass only if the call below has
        // enabled the button.
        Area.StartButton!.GetComponent<UIButton>()!.isEnabled = false;
        // Called directly after one frame, before the slot's own wait could bind the hub; the call
        // therefore has to look it up before it can switch the button.
        fresh.OnAnswerReached();
        Assert.Same(hub, fresh.sceneManage);
        Assert.True(StartEnabled);
        Assert.Same(hub, slot.sceneManage);                                     // the first slot found it after its wait
    }

    [Fact]
    public void First_theme_reset_in_free_programming_empties_the_main_strip_and_lets_blocks_be_dragged_0_2_s_later()
    {
        Open(null, Level("1-05", 5, new[] { "rightjump", "light" }, PaletteOne));
        OpenPanel();
        Drag(PaletteBlock("rightjump"), MainSlot(0));
        Drag(PaletteBlock("light"), MainSlot(1));
        var strip = Area.FunRunArea!;
        // A block is placed in the sub-routine strip by hand, to show that the first theme's reset
        // clears the main strip only.
        var kept = RoboSteps.Game.Scenes.BlockTemplates.PresetBlock(1, "left", strip.transform, locked: false);
        // The pointer, the block colliders and the start button are put into the state of a
        // running program, so the checks after the reset show that each of them is restored.
        Area.Pointer!.SetActive(true);
        var block = Children(MainStrip.gameObject)[0].GetComponent<BlockDrag>()!;
        block.DisableOrderColliders();                                          // as the runner does at the start of a run
        Area.StartButton!.GetComponent<UIButton>()!.isEnabled = false;

        Area.ResetOperatingArea();
        Runner.Step();
        Assert.Empty(Children(MainStrip.gameObject));
        Assert.Same(kept, Assert.Single(Children(strip)));                      // the sub-routine strip keeps its blocks
        Assert.True(StartEnabled);
        Assert.False(Area.Pointer.activeSelf);
        Assert.Equal(5, Shown(Area.MainAnswerCollider!));
        // The checks at about 0.1 s and 0.25 s lie on either side of the 0.2 s wait, so opening
        // the blocks too early or too late fails.
        Runner.RunFor(0.1f);
        Assert.False(PaletteBlock("light").GetComponent<BoxCollider2D>()!.enabled);
        Runner.RunFor(0.15f);
        Assert.True(PaletteBlock("light").GetComponent<BoxCollider2D>()!.enabled);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]     // the first theme empties its main strip even when it is locked
    [InlineData(6, false)]
    public void Free_programming_reset_empties_the_main_strip_and_the_blocks_open_0_2_s_after_the_last_of_two_resets(int theme, bool lockMain)
    {
        if (theme == 1) Open(null, Level("1-05", 5, new[] { "right", "light" }, PaletteOne, lockMain: lockMain, mainPreset: lockMain ? new[] { "right" } : null));
        else Open(null, Level("6-05", 5, new[] { "up", "zhua" }, PaletteSix));
        OpenPanel();
        // A locked main strip already holds its preset block in the first place, so the new block
        // goes to the second slot.
        Drag(PaletteBlock(theme == 1 ? "light" : "zhua"), MainSlot(lockMain ? 1 : 0));
        Assert.NotEmpty(Children(MainStrip.gameObject));
        int opened = 0;
        // Counts how often the blocks are opened; a second opening left over from the first reset
        // would show here as 2.
        Area.OpenColliderAction = () => opened++;

        // Counted from the first reset, the second one comes at 0.1 s. At 0.25 s the first wait
        // would have ended (0.2 s), yet nothing has opened; at 0.35 s the second has ended (0.1 +
        // 0.2 = 0.3 s), and the count is 1.
        Area.ResetOperatingArea();
        Runner.RunFor(0.1f);
        Area.ResetOperatingArea();                                              // the first reset's wait is cancelled
        Runner.RunFor(0.15f);
        Assert.Empty(Children(MainStrip.gameObject));
        Assert.True(StartEnabled);
        Assert.Equal(0, opened);
        Runner.RunFor(0.1f);
        Assert.Equal(1, opened);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_reset_after_a_forced_match_lays_the_answer_slots_out_afresh(int theme)
    {
        string act = theme == 1 ? "light" : "zhua";
        Open(null, theme == 1
            ? Level("1-02", 5, new[] { "left", act }, PaletteOne, needMatch: true)
            : Level("6-02", 5, new[] { "up", act }, PaletteSix, needMatch: true));
        OpenPanel();
        Drag(PaletteBlock(theme == 1 ? "left" : "up"), MainSlot(0));
        Drag(PaletteBlock(act), MainSlot(1));
        Assert.True(StartEnabled);

        // Reaching the last answer raised the mask, whose collider would otherwise lie between the
        // pointer and the slots in the drag further down.
        Area.MaskCollider!.SetActive(false);                                    // the restart takes the mask away
        Area.ResetOperatingArea();
        Runner.Step();
        Assert.Empty(Children(MainStrip.gameObject));
        // Two slots were open before the reset; one means that the chain has gone back to its
        // first answer.
        Assert.Equal(1, Shown(Area.MainAnswerCollider!));
        Assert.True(MainSlot(0).activeSelf && MainSlot(0).GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(StartEnabled);
        Runner.RunFor(0.25f);
        Assert.True(PaletteBlock(act).GetComponent<BoxCollider2D>()!.enabled);
        // Dropping the first kind again shows that the renewed slot accepts a block, not merely
        // that it is visible.
        Drag(PaletteBlock(theme == 1 ? "left" : "up"), MainSlot(0));
        Assert.Single(Children(MainStrip.gameObject));
    }

    [Fact]
    public void Sixth_theme_reset_keeps_a_locked_main_strip_in_grey_and_empties_the_sub_routine_strip()
    {
        // Three main slots stay below the five at which the sub-routine strip loses its slots, so
        // both strips are in use.
        Open(null, Level("6-12", 3, new[] { "fun", "fun", "fun" }, PaletteSix, funNumber: 4, fun: new[] { "zhua", "down", "down" },
            lockMain: true, lockFun: false, mainPreset: new[] { "fun", "fun", "fun" }));
        OpenPanel();
        Drag(PaletteBlock("zhua"), FunSlot(0));
        Drag(PaletteBlock("down"), FunSlot(1));
        foreach (var b in Children(MainStrip.gameObject))
        {
            b.GetComponent<LockeAnswer>()!.ShowColorOrder();                   // as the start of a run shows them
            // The coloured sprite is set by hand, so finding "block_fun_G" afterwards proves that
            // the reset turned the locked blocks grey again.
            b.GetComponent<SpriteRenderer>()!.sprite = Sprite.Create("block_fun", 1.6f, 1.6f);
        }
        Area.ResetOperatingArea();
        Runner.Step();
        Assert.Empty(Children(FunStrip.gameObject));
        var kept = Children(MainStrip.gameObject);
        Assert.Equal(3, kept.Length);
        Assert.All(kept, b => Assert.Equal("block_fun_G", b.GetComponent<SpriteRenderer>()!.sprite!.name));
        Assert.All(kept, b => Assert.True(b.GetComponent<LockeAnswer>()!.GrayOrder!.activeSelf));
        // Both strips show their full slot counts from the record, 3 and 4, as free programming
        // does after the opening.
        Assert.Equal((3, 4), (Shown(Area.MainAnswerCollider!), Shown(Area.FunAnswerCollider!)));
    }

    [Fact]
    public void The_current_level_is_activated_by_its_id_and_the_screen_uncovered_half_a_second_later()
    {
        var levels = new[] { "1-01", "1-10", "1-11" }.Select(id => Level(id, 5, new[] { "right", "light" }, PaletteOne)).ToArray();
        // The middle level is entered, so picking the first or the last record of the list would
        // fail.
        Open("1-10", levels);
        var sorter = EngineObject.FindObjectsOfType<LoadObjandOpera>().Single();
        var active = sorter.Operations.Where(o => o.activeInHierarchy).Select(o => o.name);
        Assert.Equal(new[] { "1-10 Opera" }, active);
        Assert.Equal(new[] { "1-10 Scene" }, sorter.SceneObjs.Where(o => o.activeInHierarchy).Select(o => o.name));
        // the scene is made for the entered level alone, while it knows every level of the theme
        Assert.Equal(new[] { "1-10 Opera" }, sorter.Operations.Select(o => o.name));
        Assert.Equal(new[] { "1-01", "1-10", "1-11" }, sorter.LevelIds);
        Assert.Same(sorter.SceneObjs[^1], sorter.SceneObj);
        Assert.Same(Area, EngineObject.FindObjectsOfType<OperatingArea>().Single());
        // A negative fadeDirection means the screen is being uncovered. The instance is tested
        // first because the fade object may not exist yet.
        Assert.False(FadeScene.instance && FadeScene.instance!.fadeDirection < 0);
        Runner.RunFor(0.5f);
        Assert.True(FadeScene.instance && FadeScene.instance!.fadeDirection < 0);
    }

    [Theory]
    [InlineData(1, 0.3f)]   // the first theme's block swells faster
    [InlineData(6, 0.5f)]
    public void The_pointer_slides_1_62_units_along_the_running_block_which_swells_for_the_step(int theme, float swell)
    {
        if (theme == 1) Open(null, Level("1-04", 5, new[] { "right", "light" }, PaletteOne));
        else Open(null, Level("6-04", 5, new[] { "left", "up", "zhua" }, PaletteSix));
        OpenPanel();
        Drag(PaletteBlock(theme == 1 ? "right" : "up"), MainSlot(0));
        // The pause lets the dropped block settle, since its position and scale are the base for
        // the measurements below.
        Runner.RunFor(0.3f);
        var block = Children(MainStrip.gameObject)[0].transform;
        // Cleared after the drop, so that the drop's own sound does not count beside the
        // pointer's.
        Sound.Clear();
        Area.PointAtOrder(block, 1f);
        Assert.Equal(new[] { "rest_indicator" }, Clips);
        float x0 = Area.Pointer!.transform.position.X;
        // The pointer starts 0.81 left of the block's centre and ends 0.81 right of it, which
        // makes the 1.62 units of travel.
        Assert.Equal(block.position.X - 0.81f, x0, 3);
        Runner.RunFor(swell);
        Assert.InRange(block.localScale.X, 1.18f, 1.2f);
        // Completes exactly the one second passed to PointAtOrder, whichever part of it the
        // swelling took.
        Runner.RunFor(1f - swell);
        Assert.Equal(block.position.X + 0.81f, Area.Pointer.transform.position.X, 3);
        // The block shrinks back after the step has ended, so its scale is checked only now, 1.55
        // s after the call.
        Runner.RunFor(0.55f);
        Assert.Equal(1f, block.localScale.X, 3);
    }

    [Fact]
    public void The_cover_page_covers_for_a_quarter_second_after_it_is_asked_away_and_is_gone_three_quarters_later()
    {
        Open(null, Level("1-04", 5, new[] { "right", "light" }, PaletteOne));
        OpenPanel();
        var page = Area.JumpPage!;
        Area.ShowJumpPage();
        Runner.RunFor(0.3f);
        Assert.Equal(1f, page.GetComponent<SpriteRenderer>()!.color.a, 3);
        Area.HideJumpPage();
        // Counted from HideJumpPage, the checks fall at 0.24 s (still opaque), 0.54 s (clear but
        // still active) and 0.79 s (inactive). The page must stay active while it fades, or the
        // fade could not be seen.
        Runner.RunFor(0.24f);
        Assert.Equal(1f, page.GetComponent<SpriteRenderer>()!.color.a, 3);
        Runner.RunFor(0.3f);
        Assert.Equal(0f, page.GetComponent<SpriteRenderer>()!.color.a, 3);   // clear half a second after
        Assert.True(page.activeSelf);
        Runner.RunFor(0.25f);
        Assert.False(page.activeSelf);                                        // gone three quarters after
    }

    [Fact]
    public void Level_files_that_cannot_be_read_leave_an_empty_scene_with_a_log_line_instead_of_a_crash()
    {
        // Set directly rather than through Open, which would install a working source; the
        // fixture's Dispose puts the saved one back.
        RoboSteps.Game.Scenes.LevelSceneBuilder.LevelSource = () => throw new IOException("disk gone");
        RoboSteps.Game.Scenes.LevelEntry.Prepare("1-01");
        Runner = SceneRunner.Start("theme_1");
        Runner.RunFor(0.6f);
        Assert.True(Debug.Contains("theme_1: the level files could not be read (disk gone)"));
        Assert.Empty(EngineObject.FindObjectsOfType<OperatingArea>());
        // A main camera must exist even without a level, so the empty scene can still be drawn.
        Assert.NotNull(Camera.main);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]   // a long strip is shrunk and stretched: its start mark must still hide under the first block
    public void First_theme_run_mask_darkens_the_whole_panel_but_leaves_the_buttons_pressable_and_the_start_mark_stays_under_the_first_block(int slots)
    {
        // Fills every slot of the strip: 4 slots give three "right" and one "light", 12 give
        // eleven and one.
        var answer = Enumerable.Repeat("right", slots - 1).Append("light").ToArray();
        Open(null, Level("1-04", slots, answer, PaletteOne));
        OpenPanel();
        var program = Area.OperatingAreaAnimation!.transform;
        var panel = program.Find("Panel")!.GetComponent<SpriteRenderer>()!.bounds;
        var mask = Area.MaskCollider!;
        mask.SetActive(true);
        var shade = mask.GetComponent<SpriteRenderer>()!.bounds;
        Assert.True(shade.min.X <= panel.min.X + 0.01f && shade.max.X >= panel.max.X - 0.01f, $"the mask spans {shade.min.X}..{shade.max.X}, the panel {panel.min.X}..{panel.max.X}");
        // The dark picture and the pointer catcher differ in size: the picture spans the whole
        // panel width, while the collider must cover the slots and leave both buttons free.
        var catcher = mask.GetComponent<BoxCollider2D>()!;
        foreach (var button in new[] { "Start", "ReStart" })
            Assert.False(catcher.OverlapPoint(V2(program.Find(button)!.position)), button + " lies under the mask's pointer catcher");
        Assert.True(catcher.OverlapPoint(V2(MainSlot(0).transform.position)));
        // The mask has to go before the drag, because its catcher lies over the first slot.
        mask.SetActive(false);

        Drag(PaletteBlock("right"), MainSlot(0));
        var first = Children(MainStrip.gameObject)[0].GetComponent<SpriteRenderer>()!.bounds;
        var cap = program.Find("MainRow/MainStripCap")!.GetComponent<SpriteRenderer>()!.bounds;
        // All four edges are compared, so the mark may not stick out on any side once the strip
        // has been scaled.
        Assert.True(cap.min.X >= first.min.X && cap.max.X <= first.max.X && cap.min.Y >= first.min.Y && cap.max.Y <= first.max.Y,
            $"the start mark {cap.min}..{cap.max} peeks out of the first block {first.min}..{first.max}");
    }

    /// <summary>
    /// Drops Z, since 2D colliders are tested in the XY plane only.
    /// </summary>
    static Vector2 V2(Vector3 v) => new(v.X, v.Y);
}
