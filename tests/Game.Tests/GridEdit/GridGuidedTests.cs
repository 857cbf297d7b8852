/*
 * Checks that a guided strip refuses a block other than the one due and that the hint objects
 * switch on and off at the right moments. Each test opens a board through GridEditFixture, hands
 * the controller its hint objects with AddHints, then acts by dragging blocks or letting scene
 * time pass. The two drag tests also use AnswerStrip to lay the expected blocks over the strip and
 * turn matching on, and they assign the result to the controller's main or function answer field
 * before the first drag. Outcomes are read from the program text, the controller's order index and
 * the active state of the hints.
 */
namespace RoboSteps.Game.Tests.GridEdit;

/// <summary>Guided grid levels: the answer strip takes only the block due next, and the guide hand shows the way.</summary>
public class GridGuidedTests
{
    sealed class Hints
    {
        public GameObject Hand = null!, Finger = null!, OrderCollider = null!, StartMask = null!, Mask43 = null!;
    }

    /// <summary>
    /// Finger, OrderCollider and Mask43 start inactive so that a later true activeSelf proves the
    /// controller switched them on; Hand and StartMask start active so that a later false proves
    /// the opposite.
    /// </summary>
    static Hints AddHints(GridEditFixture f)
    {
        var h = new Hints
        {
            Hand = new GameObject("手指"), Finger = new GameObject("FingerClick"), OrderCollider = new GameObject("OrderCollider"),
            StartMask = new GameObject("StartMask"), Mask43 = new GameObject("mask_4_3"),
        };
        h.Finger.SetActive(false);
        h.OrderCollider.SetActive(false);
        h.Mask43.SetActive(false);
        var c = f.Controller;
        c.Hand = h.Hand; c.FingerClick = h.Finger; c.OrderCollider = h.OrderCollider; c.StartMask = h.StartMask; c.mask_4_3 = h.Mask43;
        return h;
    }

    /// <summary>An answer strip over the strip: slots named by their index, holding the expected kind; only the first shown.</summary>
    static GameObject AnswerStrip(GridEditFixture f, GameObject over, params string[] kinds)
    {
        var answer = new GameObject("answer");
        // The answer takes the strip's position and world scale, so the local slot offsets below
        // land where the strip itself would lay its blocks.
        answer.transform.position = over.transform.position;
        answer.transform.localScale = over.transform.lossyScale;
        for (int i = 0; i < kinds.Length; i++)
        {
            var slot = new GameObject(i.ToString(), answer.transform) { tag = GridBlocks.MainTag };
            // Block centres are 1.6 apart from 0.9. An empty loop is 3 wide, so what follows it
            // moves by another 1.6: slot 1 sits at 0.9 + 1.6 + 1.6 = 4.1, the same as 0.2 + 3 +
            // 0.2 + 0.7 in the strip's layout.
            slot.transform.localPosition = new Vector3(0.9f + 1.6f * i + (kinds[0] == GridBlocks.LoopKind && i > 0 ? 1.6f : 0f), 0f, 0f);
            slot.AddComponent<SpriteRenderer>().sortingOrder = 5;
            slot.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 1.4f);
            var a = slot.AddComponent<Attribute>();
            a.order = kinds[i];
            a.orderType = -1;
            slot.SetActive(i == 0);
        }
        f.Controller.AnswerObj = answer;
        f.Controller.DoMatch = true;
        App.GetData().NeedMatch = true;
        f.Scene.Step();
        return answer;
    }

    [Fact]
    public void The_function_strip_takes_only_the_block_due_on_its_slot_and_the_last_one_uncovers_the_start()
    {
        var f = GridEditFixture.Open(levelId: "4-5", needTrigger: true);
        var hints = AddHints(f);
        var answer = AnswerStrip(f, f.Fx, "up", "right");
        f.Controller.OrderAnswerFx = answer;

        // "right" is in the answer but due second, so dropping it on the slot of "up" must leave
        // the strip empty.
        f.Drag(f.PaletteBlock("right", forFunction: true), answer.transform.GetChild(0).position);
        Assert.Empty(f.FxProgram());
        f.Drag(f.PaletteBlock("up", forFunction: true), answer.transform.GetChild(0).position);
        Assert.Equal(new[] { "up" }, f.FxProgram());
        // The index names the slot due next: 1 after the first of two blocks, then -1 once the
        // answer is complete.
        Assert.Equal(1, f.Controller.orderIndexinRunAreafx);
        Assert.False(answer.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(answer.transform.GetChild(1).gameObject.activeSelf);
        Assert.True(hints.StartMask.activeSelf);

        f.Drag(f.PaletteBlock("right", forFunction: true), answer.transform.GetChild(1).position);
        Assert.Equal(new[] { "up", "right" }, f.FxProgram());
        Assert.Equal(-1, f.Controller.orderIndexinRunAreafx);
        Assert.False(hints.Hand.activeSelf);
        Assert.False(hints.StartMask.activeSelf);
        Assert.True(hints.Finger.activeSelf && hints.OrderCollider.activeSelf);
        // the placed blocks are checked against the answer and locked
        Assert.All(f.Fx.transform.Cast<Transform>(), t => Assert.Equal(Color.white, t.gameObject.GetComponent<SpriteRenderer>()!.color));
        Assert.All(f.Fx.transform.Cast<Transform>(), t => Assert.False(t.gameObject.GetComponent<BoxCollider2D>()!.enabled));
    }

    [Fact]
    public void A_guided_loop_waits_for_its_right_move_before_the_rest_of_the_answer()
    {
        var f = GridEditFixture.Open();
        var hints = AddHints(f);
        var answer = AnswerStrip(f, f.Main, "RePlay", "down");
        f.Controller.OrderAnswerMain = answer;

        f.Drag(f.PaletteBlock("RePlay"), answer.transform.GetChild(0).position);
        Assert.Equal(new[] { "RePlay()" }, f.MainProgram());
        var body = f.BodyOf(f.Loop());
        // The waiting body already has a child of kind "right" that shows what is due, yet the
        // program text stays "RePlay()", so that child does not count as a placed block.
        Assert.Equal("right", GridBlocks.KindOf(body.GetChild(0).gameObject));
        Assert.False(f.MainSlots.activeSelf, "the free drop places are closed while the guided loop waits");

        // "up" on the body's first place is refused; only the "right" dropped after it fills the
        // loop and ends the wait.
        f.Drag(f.PaletteBlock("up"), body.GetChild(0).position);
        Assert.Equal(new[] { "RePlay()" }, f.MainProgram());
        f.Drag(f.PaletteBlock("right"), body.GetChild(0).position);
        Assert.Equal(new[] { "RePlay(right)" }, f.MainProgram());
        Assert.True(hints.Mask43.activeSelf);
        Assert.False(hints.Hand.activeSelf);

        f.Drag(f.PaletteBlock("down"), answer.transform.GetChild(1).position);
        Assert.Equal(new[] { "RePlay(right)", "down" }, f.MainProgram());
        Assert.Equal(-1, f.Controller.orderIndexinRunAreamian);
    }

    [Fact]
    public void The_guide_hand_travels_from_the_palette_block_to_its_answer_until_the_answer_is_hidden()
    {
        var f = GridEditFixture.Open();
        App.GetData().NeedMatch = true;
        var hints = AddHints(f);
        hints.Hand.SetActive(false);
        var target = new GameObject("right");
        target.transform.position = new Vector3(5f, 3f, 0f);
        target.AddComponent<AnswerGestures>();
        // The start position is read before the first step. The target carries the same name,
        // "right", as this palette block, and that pairs the two ends of the trip.
        var from = f.Controller.OrdersInWaite!.transform.Find("right")!.position;
        f.Scene.Step();
        Assert.True(hints.Hand.activeSelf);
        // One trip lasts 1.6 s: at about 0.25 s the hand is still near the palette, at about 1.35
        // s it has reached the target, and at about 1.85 s it is 0.25 s into the next trip.
        f.Scene.RunFor(0.25f);
        Assert.True(Vector3.Distance(hints.Hand.transform.position, from) < 1f);
        f.Scene.RunFor(1.1f);
        Assert.True(Vector3.Distance(hints.Hand.transform.position, target.transform.position) < 0.01f);
        f.Scene.RunFor(0.5f);
        Assert.True(Vector3.Distance(hints.Hand.transform.position, from) < 1f, "the hint starts over 1.6 s after it began");

        target.SetActive(false);
        // The first 1.7 s is longer than one trip, so a trip under way can finish; the second 1.7
        // s would show movement if another had begun.
        f.Scene.RunFor(1.7f);
        var resting = hints.Hand.transform.position;
        f.Scene.RunFor(1.7f);
        Assert.Equal(resting, hints.Hand.transform.position);
    }
}
