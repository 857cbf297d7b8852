using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The template "Confirm/ConfirmView": a dimmed screen with a card that asks whether to leave, in Chinese and in
/// English, a cancel and a confirm button. It sizes itself to the interface camera of the scene it opens in.
/// </summary>
public static class ConfirmViewTemplate
{
    [GameInstaller]
    public static void Register() => Resources.RegisterTemplate(QuitApp.ConfirmPath, Build);

    public static GameObject Build()
    {
        var root = new GameObject("ConfirmView") { layer = UILayer };
        root.AddComponent<DesignPixels>();
        var panel = root.AddComponent<UIPanel>();
        panel.depth = 100;
        // the dimmed screen also keeps presses away from the scene behind the dialog
        Touchable(Box(root.transform, "Dim", "mask", 0, 0, 3000, 1600, 0).gameObject);
        Box(root.transform, "Card", "panel_fail", 0, 10, 560, 400, 2);
        var view = root.AddComponent<ConfirmView>();
        view._Chinese = Label(root.transform, "Chinese", "要离开这里吗？", 0, 70, 46, Ink, 5).gameObject;
        view._English = Label(root.transform, "English", "Leave this page?", 0, 70, 46, Ink, 5).gameObject;
        view.closeButton = Button(root.transform, "Close", "btn_cancel", -110, -80, 120, 6);
        view.trueButton = Button(root.transform, "True", "btn_ok", 110, -80, 120, 6);
        return root;
    }
}
