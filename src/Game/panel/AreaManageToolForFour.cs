namespace RoboSteps.Game;

/// <summary>
/// The answer strip of a fourth-theme level: its loop answers take the program's repeats in order; a plain answer
/// shows on the plain slot of its program position (the list comes with the level); a loop answer takes the
/// expected count and shows it.
/// </summary>
public class AreaManageToolForFour : LoopAnswerStrip
{
    public OperatingManageForFour? operatingManageForFour;
    /// <summary>The loop answer the next repeat of the program takes while the answers are dressed.</summary>
    public int repeat_index;
    /// <summary>The loop answer whose loop the child is filling in a forced match; −1 before the first.</summary>
    public int repeat_index_1 = -1;

    protected override List<orders>? RecordAnswers =>
        (operatingManageForFour?.SceneManage?.LevelRecord as OrderDataForFour)?.MainOrderAnswers ?? operatingManageForFour?.OperatingAreaManage?.orderData?.MainOrderAnswers;

    protected override void BeginShowAnswers() => repeat_index = 0;
    protected override GameObject? PlainSlotFor(int i) => i < ordersObj_noRepeat.Count ? ordersObj_noRepeat[i] : null;
    protected override GameObject? NextLoopAnswer() => repeat_index < RepeatOrdersObj.Count ? RepeatOrdersObj[repeat_index++] : null;

    protected override void DressLoopAnswer(GameObject loop, orders answer)
    {
        var a = loop.GetComponent<Attribute>();
        if (a == null) return;
        a.repeatTimes = answer.repeatTimes;
        a.repeatTimeobj?.GetComponent<RepeatGameObj>()?.ShowCount(answer.repeatTimes);
    }
}
