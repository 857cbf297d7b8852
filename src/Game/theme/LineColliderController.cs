namespace RoboSteps.Game;

/// <summary>
/// A pair of second-theme answer triggers along one line: every frame the second takes the answer data of the
/// first, so the two always expect the same block and lead to the same next slot.
/// </summary>
public class LineColliderController : Behaviour
{
    public AnswerColliderForTwo? answerColliderForTwo0;
    public AnswerColliderForTwo? answerColliderForTwo1;

    public override void Update() => MirrorAnswer();

    /// <summary>Copies the first trigger's answer data onto the second.</summary>
    public void MirrorAnswer()
    {
        var a = answerColliderForTwo0;
        var b = answerColliderForTwo1;
        if (a == null || b == null) return;
        b.OrderParent = a.OrderParent;
        b.RightOrder = a.RightOrder;
        b.NextAnswer = a.NextAnswer;
        b.repeat_line = a.repeat_line;
        b.repeat_runarear = a.repeat_runarear;
        b.repeat_order_number = a.repeat_order_number;
        b.Index = a.Index;
    }
}
