namespace RoboSteps.Game;

/// <summary>
/// The answer strip of a second-theme level: one loop answer at most, always the first; a plain answer shows on
/// the slot at its own program position, and the loop answer's count display shows the expected count (its own
/// count is left as it is).
/// </summary>
public class AreaManageTool : LoopAnswerStrip
{
    public OperatingManageForTwo? operatingManageForTwo;

    protected override List<orders>? RecordAnswers =>
        operatingManageForTwo?.SceneManage?.OrderData?.MainOrderAnswers ?? operatingManageForTwo?.OperatingAreaManage?.orderData?.MainOrderAnswers;

    protected override void BeginShowAnswers() => CollectPlainSlots(ordersObj_noRepeat, ordersObj);
    protected override GameObject? PlainSlotFor(int i) => i < ordersObj.Count ? ordersObj[i] : null;
    protected override GameObject? NextLoopAnswer() => RepeatOrdersObj.Count > 0 ? RepeatOrdersObj[0] : null;

    protected override void DressPlainSlot(GameObject slot, string kind)
    {
        if (slot.GetComponent<ColliderAttributeBase>() is { } s) s.rightOrder = kind;
    }

    protected override void DressLoopAnswer(GameObject loop, orders answer) =>
        loop.GetComponent<Attribute>()?.repeatTimeobj?.GetComponent<RepeatGameObj>()?.ShowCount(answer.repeatTimes);

    /// <summary>The body slots of the first loop answer deliver into the given body strip.</summary>
    public void SetAnswerParent(Transform body) => SetAnswerParent(body, 0);
}
