namespace RoboSteps.Game;

/// <summary>
/// A pair of third-theme answer triggers along one line that must hold the same answer: every frame the first
/// trigger's answer data (its strip, expected kind, next slot, loop line and body, body count and index) is copied
/// to the second, so a change to the first reaches the second within a frame.
/// </summary>
public sealed class LineColliderControllerForThree : Behaviour
{
    public AnswerColliderForThree? answerColliderForTwo0;
    public AnswerColliderForThree? answerColliderForTwo1;

    public override void Update() => MirrorAnswer();

    public void MirrorAnswer()
    {
        var from = answerColliderForTwo0;
        var to = answerColliderForTwo1;
        if (from == null || to == null) return;
        to.OrderParent = from.OrderParent;
        to.RightOrder = from.RightOrder;
        to.NextAnswer = from.NextAnswer;
        to.repeat_line = from.repeat_line;
        to.repeat_runarear = from.repeat_runarear;
        to.repeat_order_number = from.repeat_order_number;
        to.Index = from.Index;
    }
}
