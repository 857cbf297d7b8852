using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The information pages opened inside the game: the privacy page in Chinese and English, each with a Google
/// variant, and the contact page in Chinese and English. Each is a dimmed screen with a card of lines and a close
/// button; the privacy page also closes at any touch or key.
/// </summary>
public static class InfoPageTemplates
{
    /// <summary>The address the contact page gives; the maker fills in their own.</summary>
    public const string ContactAddress = "robosteps@example.org";

    static readonly string[] PrivacyEn =
    {
        "RoboSteps keeps your child's progress on this computer.",
        "It asks for no name, e-mail or other personal data,",
        "and it shows no adverts.",
        "The screens visited are noted in a file on this computer;",
        "nothing is sent anywhere.",
        "Our other apps only show when a promotion server is set.",
    };

    static readonly string[] PrivacyZh =
    {
        "编程小机器人只在这台电脑上保存孩子的进度。",
        "它不收集姓名、邮箱或其他个人信息，",
        "也没有广告。",
        "访问过哪些页面只记录在这台电脑的文件里，",
        "不会发送出去。",
        "只有设置了推广服务器时，才会显示我们的其他应用。",
    };

    [GameInstaller]
    public static void Register()
    {
        Resources.RegisterTemplate(InfoPages.PrivacyEnglish, () => Privacy("Privacy", PrivacyEn, "Store pages open in your web browser."));
        Resources.RegisterTemplate(InfoPages.PrivacyEnglishGoogle, () => Privacy("Privacy", PrivacyEn, "Google Play pages open in your web browser."));
        Resources.RegisterTemplate(InfoPages.PrivacyChinese, () => Privacy("隐私政策", PrivacyZh, "应用商店页面会在浏览器中打开。"));
        Resources.RegisterTemplate(InfoPages.PrivacyChineseGoogle, () => Privacy("隐私政策", PrivacyZh, "Google Play 页面会在浏览器中打开。"));
        Resources.RegisterTemplate(InfoPages.ContactEnglish, () => Contact("Contact us",
            new[] { "Questions, ideas or a level your child loved?", "Write to us:", ContactAddress }));
        Resources.RegisterTemplate(InfoPages.ContactChinese, () => Contact("联系我们",
            new[] { "有问题、建议，或者孩子喜欢的关卡？", "请写信给我们：", ContactAddress }));
    }

    static GameObject Privacy(string heading, string[] lines, string storeLine)
    {
        var (root, close) = Page("PrivacyPage", heading, lines.Append(storeLine).ToArray());
        root.AddComponent<PrivacyPolicy>()._CloseButton = close;
        return root;
    }

    static GameObject Contact(string heading, string[] lines)
    {
        var (root, close) = Page("ContactPage", heading, lines);
        root.AddComponent<ContactPage>()._CloseButton = close;
        return root;
    }

    static (GameObject root, GameObject close) Page(string name, string heading, string[] lines)
    {
        var root = new GameObject(name) { layer = UILayer };
        root.AddComponent<DesignPixels>();
        root.AddComponent<UIPanel>().depth = 250;
        Touchable(Box(root.transform, "Dim", "mask", 0, 0, 3000, 1600, 0).gameObject);
        Box(root.transform, "Card", "card_plain", 0, 0, 1000, 560, 2);
        Label(root.transform, "Heading", heading, 0, 190, 46, Ink, 5);
        for (int i = 0; i < lines.Length; i++)
            Label(root.transform, "Line" + i, lines[i], 0, 118 - 46 * i, 25, Ink, 5);
        var close = Button(root.transform, "Close", "btn_close", 450, 240, 76, 9);
        return (root, close);
    }
}
