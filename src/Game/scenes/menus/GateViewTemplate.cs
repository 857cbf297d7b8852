using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The template "Lock/NumLockView": a dimmed screen with a card that greets the grown-up, the addition with an
/// empty place for the answer, three round answer buttons and a close button. The card shakes (state "Shake")
/// at a wrong answer.
/// </summary>
public static class GateViewTemplate
{
    [GameInstaller]
    public static void Register() => Resources.RegisterTemplate(MgrPrefab.GateViewPath, Build);

    public static GameObject Build()
    {
        var root = new GameObject("NumLockView") { layer = UILayer };
        root.AddComponent<DesignPixels>();
        root.AddComponent<UIPanel>().depth = 300;
        Touchable(Box(root.transform, "Dim", "mask", 0, 0, 3000, 1600, 0).gameObject);

        var card = Node(root.transform, "Card");
        var shake = new AnimationClip("shake", 0.4f)
            .SetCurve(ClipProperty.LocalPositionX, (0f, 0f), (0.08f, -16f), (0.16f, 16f), (0.24f, -10f), (0.32f, 6f), (0.4f, 0f));
        // the gate stands at the centre of the interface root (local x 0), around which it shakes
        root.AddComponent<Animator>().AddState("Shake", shake);

        var gate = root.AddComponent<NumLockView>();
        Box(card.transform, "Back", "card_plain", 0, 0, 640, 440, 2);
        gate._HiEn = Label(card.transform, "HiEn", "Grown-ups: what is the answer?", 0, 150, 34, Ink, 5).gameObject;
        gate._HiCn = Label(card.transform, "HiCn", "请家长回答：等于几？", 0, 150, 34, Ink, 5).gameObject;
        gate._AddNum1 = Label(card.transform, "AddNum1", "1", -170, 45, 80, Ink, 5);
        Label(card.transform, "Plus", "+", -85, 45, 80, Ink, 5);
        gate._AddNum2 = Label(card.transform, "AddNum2", "1", 0, 45, 80, Ink, 5);
        Label(card.transform, "Equals", "=", 85, 45, 80, Ink, 5);
        gate._QuePos = Picture(card.transform, "QuePos", "gate_slot", 180, 45, 110, 3).transform;
        var answers = new GameObject[3];
        var numbers = new UILabel[3];
        for (int i = 0; i < 3; i++)
        {
            answers[i] = Button(card.transform, "Answer" + i, "gate_answer", -180 + 180 * i, -110, 120, 6);
            numbers[i] = Label(answers[i].transform, "Number", "0", 0, 4, 64, White, 8);
        }
        gate._Anses = answers;
        gate._AnsNums = numbers;
        gate._Close = Button(card.transform, "Close", "btn_close", 290, 190, 76, 9);
        return root;
    }
}
