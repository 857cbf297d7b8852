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
        if (answerColliderForTwo0 != null && answerColliderForTwo1 != null) answerColliderForTwo0.CopyAnswerTo(answerColliderForTwo1);
    }
}
