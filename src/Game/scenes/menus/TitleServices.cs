/*
 * Puts the title's side services in place through one call, Add. Each helper builds its nodes,
 * adds the component that runs them and fills that component's fields with the objects it needs.
 * The helpers share no state and only build, so showing, hiding and reacting are left to the
 * components. Captions for different languages are made together on one spot, and the component
 * gets them all.
 */
using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The title's services: the promotion button on the right (it only comes in when a promotion server is set and
/// its picture has arrived), the rate, privacy and contact buttons in the top right corner, the counted rating
/// panel, the in-app review trigger and the usage events of the scene.
/// </summary>
public static class TitleServices
{
    /// <summary>The promotion button waits this far to the right of its place and slides in from there.</summary>
    public const float AdButtonOut = 340f;

    public static void Add(Transform ui)
    {
        AdButton(ui);
        // The corner's children count from the screen's top right, so their offsets are negative:
        // -280, -180 and -80 put the three buttons at x 360, 460 and 560, 100 apart.
        var corner = Node(ui, "TopRight", DesignHalfWidth, DesignHeight / 2f).transform;
        RateButton(corner);
        Privacy(corner);
        Contact(corner);
        CountedRatePanel(ui);
        // These two are made without a parent, so switching the ui tree off leaves them running.
        new GameObject("RateInApp").AddComponent<RateInApp>().type = RateType.Title;
        new GameObject("FireBaseLog").AddComponent<FireBaseLog>();
    }

    const float DesignHalfWidth = 640f;

    static void AdButton(Transform ui)
    {
        var anchor = Node(ui, "AdAnchor", DesignHalfWidth, 40);
        var holder = anchor.AddComponent<AdButton>();
        var ad = Node(anchor.transform, "Ad", -150, 0);
        // The place is x 640 - 150 = 490. With the offset of 340 the button waits at 830, and its
        // left edge at 770 is still beyond the design edge of 640.
        var button = Node(ad.transform, "AdButton", AdButtonOut, 0);
        var picture = button.AddComponent<UITexture>();
        picture.width = picture.height = 120;
        picture.depth = 25;
        Touchable(button, 120, 120);
        // The start has to equal the offset the button was built with, or it would jump when the
        // slide begins; the end, zero, is the place of its parent Ad.
        var tween = PreparedTween<TweenPosition>(button, 0.5f, UITweener.Style.Once);
        tween.from = new Vector3(AdButtonOut, 0, 0);
        tween.to = Vector3.Zero;
        tween.method = UITweener.Method.EaseOut;
        holder._Ad = ad;
        holder._Button = button;
        holder._Tween = tween;
    }

    static void RateButton(Transform corner)
    {
        var rate = Node(corner, "Rate").AddComponent<Rate>();
        var ok = Button(rate.transform, "OK", "btn_rate", -280, -60, 72, 20);
        rate.OK = ok;
        rate._Chinese = Label(ok.transform, "Chinese", "评分", 0, -50, 20, Ink, 21).gameObject;
        rate._English = Label(ok.transform, "English", "Rate", 0, -50, 20, Ink, 21).gameObject;
    }

    static void Privacy(Transform corner)
    {
        var ok = Node(corner, "Privacy", -180, -60);
        // Unlike the rate button, the component sits on the very node it holds as _OK, so
        // switching _OK off also stops the component.
        var privacy = ok.AddComponent<PrivacyButton>();
        privacy._OK = ok;
        // Only a picture: the presses land on the two language faces, which carry the colliders.
        privacy._Center = Picture(ok.transform, "Center", "btn_privacy", 0, 0, 72, 20).gameObject;
        privacy._Chinese = Face(ok.transform, "Chinese", "隐私");
        privacy._English = Face(ok.transform, "English", "Privacy");
    }

    static void Contact(Transform corner)
    {
        var ok = Node(corner, "ContactUs", -80, -60);
        var contact = ok.AddComponent<ContactUs>();
        contact._OK = ok;
        contact._Center = Picture(ok.transform, "Center", "btn_contact", 0, 0, 72, 20).gameObject;
        // Here the picture itself takes the press, so both fields hold one object and the captions
        // need no collider.
        contact._Button = contact._Center;
        Touchable(contact._Center);
        contact._Chinese = Label(ok.transform, "Chinese", "联系", 0, -50, 20, Ink, 21).gameObject;
        contact._English = Label(ok.transform, "English", "Contact", 0, -50, 20, Ink, 21).gameObject;
    }

    /// <summary>A pressable face of a button: its caption, with a collider over the whole button.</summary>
    static GameObject Face(Transform parent, string name, string caption)
    {
        // The face sits 14 below the button's middle, so a collider 100 high centred on it reaches
        // from 36 down to -64: from the top of the 72 picture to below the caption at -50.
        var face = Node(parent, name, 0, -14);
        Touchable(face, 80, 100);
        Label(face.transform, "Caption", caption, 0, -36, 20, Ink, 21);
        return face;
    }

    static void CountedRatePanel(Transform ui)
    {
        var holder = Node(ui, "CenterRate");
        var rate = holder.AddComponent<CenterRate>();
        var all = Node(holder.transform, "All");
        // The panel's depth lifts the whole rating card above the title; the depths given below
        // only sort the pieces within it.
        all.AddComponent<UIPanel>().depth = 150;
        rate._All = all;
        // Far larger than the design screen, so the dimming reaches past the edges on other screen
        // shapes, and touchable, so that taps beside the card do not reach the buttons behind it.
        Touchable(Box(all.transform, "Dim", "mask", 0, 0, 3000, 1600, 0).gameObject);
        Box(all.transform, "Card", "card_plain", 0, 0, 600, 430, 2);
        for (int i = 0; i < 5; i++) Picture(all.transform, "Star" + i, "star_full", -140 + 70 * i, 130, 60, 4);
        rate._Chinese = Lines(all.transform, "Chinese", "喜欢编程小机器人吗？", "给我们打个分吧！");
        rate._ChineseTr = Lines(all.transform, "ChineseTr", "喜歡編程小機器人嗎？", "給我們打個分吧！");
        rate._English = Lines(all.transform, "English", "Do you like RoboSteps?", "Please give us a rating!");
        var stores = new (string name, string caption, Color tint)[]
        {
            ("Google", "Google Play", new Color(0.2f, 0.7f, 0.35f)),
            ("Amazon", "Amazon Appstore", new Color(1f, 0.6f, 0.15f)),
            ("Huawei", "HUAWEI AppGallery", new Color(0.9f, 0.25f, 0.25f)),
        };
        // Select is lazy, and its body creates objects. ToArray runs it here, once for each store,
        // in the order of the table; going through the bare query again would build the badges
        // again.
        rate._Platforms = stores.Select(s =>
        {
            // The badges share one spot and start switched off, so no more than one should be
            // shown at a time.
            var badge = Node(all.transform, s.name, 0, -35);
            var pic = Picture(badge.transform, "Badge", "store_badge", -100, 0, 56, 4);
            pic.color = s.tint;
            Label(badge.transform, "Name", s.caption, 30, 0, 26, Ink, 5);
            badge.SetActive(false);
            return badge;
        }).ToArray();
        rate._OK = Button(all.transform, "OK", "btn_ok", -90, -140, 100, 6);
        rate._Late = Button(all.transform, "Late", "btn_cancel", 90, -140, 100, 6);
    }

    /// <summary>
    /// Makes the two lines of one language, both switched off, since the three languages overlap on
    /// the same spot. The pair is returned in reading order and has to be switched together.
    /// </summary>
    static GameObject[] Lines(Transform parent, string name, string first, string second)
    {
        var a = Label(parent, name + "0", first, 0, 60, 34, Ink, 5).gameObject;
        var b = Label(parent, name + "1", second, 0, 18, 28, Ink, 5).gameObject;
        a.SetActive(false);
        b.SetActive(false);
        return new[] { a, b };
    }
}
