/*
 * Drives the arithmetic gate through its press handlers, and once through a simulated pointer, and
 * checks what has happened at chosen moments of the game clock. OpenGate loads the title, opens
 * the gate with callbacks that count into two fields, and steps one frame before returning the
 * view. The tests then send presses (true) and releases (false) and advance time with RunFor, so
 * both the order of calls and the waits between them are part of what is checked.
 */
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Services;

/// <summary>The grown-up gate: its question, its answers and their timings.</summary>
public sealed class GateTests : ServiceFixture
{
    /// <summary>
    /// Raised by the callbacks that OpenGate hands over. xUnit makes a new instance for each test
    /// case, so both start at zero.
    /// </summary>
    int passes, closes;

    NumLockView OpenGate(bool withClose = true)
    {
        Open("title");
        var go = App.GetPrefab().OpenGateView(() => passes++, withClose ? () => closes++ : null)!;
        Runner.Step();
        return go.GetComponent<NumLockView>()!;
    }

    static int Number(UILabel l) => int.Parse(l.text);

    [Fact]
    public void The_three_answers_are_different_numbers_from_1_to_9_and_one_is_the_sum()
    {
        Open("title");
        // Fixed seeds make the sixty random questions the same in each run, so a failure can be
        // repeated.
        for (int seed = 0; seed < 60; seed++)
        {
            Rng.InitState(seed);
            var gate = GateViewTemplate.Build().GetComponent<NumLockView>()!;
            gate.SetupQuestion();
            int sum = Number(gate._AddNum1!) + Number(gate._AddNum2!);
            var answers = gate._AnsNums.Select(Number).ToArray();
            Assert.InRange(sum, 2, 9);
            Assert.Equal(3, answers.Distinct().Count());
            Assert.All(answers, a => Assert.InRange(a, 1, 9));
            // answerIndex must point at the button that shows the sum; the other tests rely on it
            // to pick a right or a wrong button.
            Assert.Equal(sum, answers[gate.answerIndex]);
        }
    }

    [Fact]
    public void The_gate_opens_under_the_interface_root_with_its_greeting()
    {
        var gate = OpenGate();
        Assert.NotNull(gate.GetComponentInParent<UIRoot>());
        Assert.True(gate._HiEn!.activeSelf);
        Assert.False(gate._HiCn!.activeSelf);
    }

    [Fact]
    public void The_right_answer_bounces_without_a_shake_and_passes_on_its_release_once()
    {
        var gate = OpenGate();
        var right = gate._Anses[gate.answerIndex];
        gate.OnAnswerPress(right, true);
        Assert.NotEqual("Shake", gate.animator!.currentStateName);
        // The press alone starts the bounce: the button is enlarged after 0.15 s and back at scale
        // 1 after 0.45 s. Nothing passes until the release.
        RunFor(0.15f);
        Assert.True(right.transform.localScale.X > 1.05f);
        RunFor(0.3f);
        Assert.Equal(1f, right.transform.localScale.X, 3);
        Assert.Equal(0, passes);

        gate.OnAnswerPress(right, false);
        // A second press and release follow while the first release is still being played out. The
        // single pass counted below shows that they do not pass again.
        gate.OnAnswerPress(right, true);
        gate.OnAnswerPress(right, false);
        // Timeline after the release: at 0.45 s the button stands at the question's place and
        // nothing has passed, at 0.55 s the pass has run and the gate still exists, at 0.65 s the
        // gate is gone.
        RunFor(0.45f);
        Assert.Equal(0, passes);
        Assert.Equal(gate._QuePos!.localPosition, right.transform.localPosition);
        RunFor(0.1f);
        Assert.Equal(1, passes);
        Assert.True(gate);
        RunFor(0.1f);
        Assert.False(gate);
        Assert.Equal((1, 0), (passes, closes));
    }

    [Fact]
    public void A_wrong_answer_shakes_the_gate_and_never_passes()
    {
        var gate = OpenGate();
        // Adding 2 modulo 3 always lands on another button: index 1 gives 0, index 2 gives 1.
        var wrong = gate._Anses[(gate.answerIndex + 2) % 3];
        gate.OnAnswerPress(wrong, true);
        Assert.Equal("Shake", gate.animator!.currentStateName);
        gate.OnAnswerPress(wrong, false);
        RunFor(1f);
        Assert.True(gate);
        Assert.Equal(0, passes);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Close_runs_the_close_action_when_there_is_one_and_removes_the_gate_at_once(bool withClose, int expected)
    {
        var gate = OpenGate(withClose);
        // The close button acts on the press and ignores a release, the reverse of the answers,
        // which pass on the release.
        gate.OnClosePress(gate._Close!, false);
        Assert.Equal(0, closes);
        gate.OnClosePress(gate._Close!, true);
        Runner.Step();
        Assert.False(gate);
        Assert.Equal((expected, 0), (closes, passes));
    }

    [Fact]
    public void Every_answer_bounces_back_to_the_scale_of_the_first_pressed_button()
    {
        var gate = OpenGate();
        // Button 1 is enlarged before any press. The gate takes its base scale from button 0,
        // pressed first, so button 1 ends its bounce at 1 and not at its own 2.
        gate._Anses[1].transform.localScale = new Vector3(2, 2, 2);
        var first = gate._Anses[0];
        gate.OnAnswerPress(first, true);
        gate.OnAnswerPress(first, false);
        gate.OnAnswerPress(gate._Anses[1], true);
        RunFor(0.5f);
        Assert.Equal(Vector3.One, gate.baseScale);
        Assert.Equal(1f, gate._Anses[1].transform.localScale.X, 3);
    }

    [Fact]
    public void A_press_on_an_answer_through_the_pointer_reaches_the_gate()
    {
        var gate = OpenGate();
        var wrong = gate._Anses[(gate.answerIndex + 1) % 3];
        Runner.Press(wrong, Camera.main);
        Runner.Step();
        Assert.Equal("Shake", gate.animator!.currentStateName);
        Runner.Release();
    }
}
