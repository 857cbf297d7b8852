namespace RoboSteps.Game;

/// <summary>Which information page a button opens, and how a page is put over the screen.</summary>
public static class InfoPages
{
    public const string PrivacyChinese = "privacy_chinese", PrivacyChineseGoogle = "privacy_chinese_google";
    public const string PrivacyEnglish = "privacy_english", PrivacyEnglishGoogle = "privacy_english_google";
    public const string ContactChinese = "contactus_cn", ContactEnglish = "contactus_en";

    /// <summary>The privacy page for a language and a flavour: the Google flavours have their own.</summary>
    public static string PrivacyPageFor(SystemLanguage language, ExportKind flavour)
    {
        bool chinese = language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;
        bool google = flavour is ExportKind.GoogleFree or ExportKind.GooglePaid;
        return chinese ? (google ? PrivacyChineseGoogle : PrivacyChinese) : (google ? PrivacyEnglishGoogle : PrivacyEnglish);
    }

    /// <summary>The contact page for a language.</summary>
    public static string ContactPageFor(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified ? ContactChinese : ContactEnglish;

    /// <summary>Adds a copy of the page template under the scene's interface root; null (logged) when it cannot.</summary>
    public static GameObject? Open(string name)
    {
        var template = App.GetResource().LoadResource(name, ResourceRoot.Root) as GameObject;
        var root = UIRoot.list.FirstOrDefault(r => r && r.isActiveAndEnabled)?.gameObject;
        if (template == null || root == null)
        {
            Debug.LogWarning(template == null ? "no page template \"" + name + "\"" : "no interface root for the page \"" + name + "\"");
            return null;
        }
        return UITools.AddChild(root, template);
    }
}
