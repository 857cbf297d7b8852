/*
 * Checks the resource, bundle and prefab services got from App against resources registered in
 * code and small packs written to the fixture's temporary folder. A test sets up its assets first,
 * calls the service, and often reads the outcome from locals that a callback fills. Resource
 * lookups answer within the call, while pack loads run as coroutines, so those tests step frames
 * with RunFor or RunUntil before asserting. NumLockView is the component the gate test attaches to
 * its template to inspect the actions passed on.
 */
namespace RoboSteps.Game.Tests.Frame;

/// <summary>A stand-in for the services' grown-up gate view: it only keeps the actions it is handed.</summary>
public sealed class NumLockView : Behaviour
{
    public Action? onPass, onClose;
    /// <summary>
    /// Overwrites both actions on each call, null included, so a null onClose shows that no close
    /// action was given.
    /// </summary>
    public void SetCallbacks(Action? pass, Action? close) { onPass = pass; onClose = close; }
}

public class ResourcesAndPacksTests : FrameFixture
{
    [Theory]
    [InlineData(ResourceRoot.Root, "probe")]
    [InlineData(ResourceRoot.JsonRoot, "Jsons/probe")]
    [InlineData(ResourceRoot.PrefabRoot, "Prefabs/probe")]
    [InlineData(ResourceRoot.AnimationRoot, "Animations/probe")]
    [InlineData(ResourceRoot.TextureRoot, "Textures/probe")]
    [InlineData(ResourceRoot.AudioRoot, "Audios/probe")]
    [InlineData((ResourceRoot)6, null)]
    [InlineData((ResourceRoot)(-1), null)]
    public void A_folder_kind_names_the_path_a_resource_is_loaded_from(ResourceRoot root, string? path)
    {
        // All six candidates exist in every case and carry their own path as text, so the text
        // found shows which folder was searched: JsonRoot with "probe" must read "Jsons/probe".
        // The undefined kinds 6 and -1 must find nothing, even though a bare "probe" is there.
        foreach (var p in new[] { "probe", "Jsons/probe", "Prefabs/probe", "Animations/probe", "Textures/probe", "Audios/probe" })
        {
            string at = p;
            Resources.Register(p, () => new TextAsset(at, at));
        }
        var found = App.GetResource().LoadResource("probe", root) as TextAsset;
        Assert.Equal(path, found?.text);
        // The requested type filters the result: the text asset at the path is no AudioClip, so
        // null comes back.
        Assert.Null(App.GetResource().LoadResource("probe", root, typeof(AudioClip)));
    }

    [Fact]
    public void Json_texts_and_clips_come_by_name_and_a_missing_text_warns()
    {
        Resources.Register("Jsons/config", () => new TextAsset("config", "{\"a\":1}"));
        Resources.Register("Jsons/empty", () => new TextAsset("empty", ""));
        var res = App.GetResource();
        Assert.Equal("{\"a\":1}", res.LoadJsonText("config"));
        // An empty text is treated like an absent one, null plus a warning, hence the count of 2
        // for these two calls.
        Assert.Null(res.LoadJsonText("empty"));
        Assert.Null(res.LoadJsonText("absent"));
        Assert.Equal(2, Debug.Count("this is jsons is null !"));
        Assert.Equal("win", res.LoadResource<AudioClip>("win", ResourceRoot.AudioRoot)!.name);
        Assert.NotNull(res.LoadResource("BundleAudios/win", ResourceRoot.Root));
        Assert.Null(res.LoadResource("not_a_clip_name", ResourceRoot.AudioRoot));
    }

    /// <summary>
    /// The name is URL-escaped as UTF-8 and then loses its percent signs: a space becomes "+",
    /// "&amp;" goes from "%26" to "26", and "é", two bytes in UTF-8, becomes "C3A9".
    /// </summary>
    [Theory]
    [InlineData("coin_get", "coin_get")]
    [InlineData("Level 1", "Level+1")]
    [InlineData("a&b", "a26b")]
    [InlineData("x/y?z", "x2Fy3Fz")]
    [InlineData("é", "C3A9")]
    public void A_pack_name_is_the_escaped_asset_name_without_percent_signs(string asset, string pack) =>
        Assert.Equal(pack, MgrBundle.PackNameFor(asset));

    [Fact]
    public void An_asset_is_handed_over_from_its_pack_which_is_closed_right_after()
    {
        WritePack("notes", ("hello.txt", "hi"u8.ToArray()), ("other.txt", "yo"u8.ToArray()));
        var bundle = App.GetBundle();
        var got = new List<string>();
        bundle.StartCoroutine(bundle.LoadAssetRoutine("notes", "hello", typeof(TextAsset), a => got.Add(((TextAsset)a).text), true));
        RunFor(0.2f);
        Assert.Equal(new[] { "hi" }, got);
        Assert.Empty(bundle.bundles);
        Assert.Empty(ContentPack.GetAllLoaded());
        Assert.Equal(1, Debug.Count("notes load over !"));

        // kept open: the next asset needs no request; an asset the pack lacks is no call, the pack closes all the same
        bundle.StartCoroutine(bundle.LoadBundleRoutine("notes"));
        RunFor(0.1f);
        Assert.True(bundle.IsBundleLoaded("notes"));
        bundle.StartCoroutine(bundle.LoadAssetFromPackRoutine("notes", "other", a => got.Add(((TextAsset)a).text), false));
        RunFor(0.1f);
        Assert.True(bundle.IsBundleLoaded("notes"));
        // No frame is stepped here: the pack is already open, so the routine runs to its end
        // inside StartCoroutine and the asserts can follow directly.
        bundle.StartCoroutine(bundle.LoadAssetRoutine("notes", "absent", a => got.Add("absent"), true));
        Assert.Equal(new[] { "hi", "yo" }, got);
        // One report comes from the first load and one from LoadBundleRoutine; the two requests on
        // the open pack add none.
        Assert.Equal(2, Debug.Count("notes load over !"));
        Assert.False(bundle.IsBundleLoaded("notes"));
        // Closing a pack that was never opened, or all packs when none is open, has to pass
        // without an exception.
        bundle.UnloadBundle("never_opened", true);
        bundle.UnloadAllBundles(true);
    }

    [Fact]
    public void An_asset_from_a_missing_pack_is_never_handed_over_and_the_table_stays_as_it_was()
    {
        var bundle = App.GetBundle();
        bool called = false;
        bundle.StartCoroutine(bundle.LoadAssetFromPackRoutine("nowhere", "x", _ => called = true, true));
        RunFor(0.3f);
        Assert.False(called);
        Assert.Empty(bundle.bundles);
        // With the callback silent, the error entry naming the pack file is what reports the
        // failure.
        Assert.Contains(Debug.Entries, e => e.Type == LogType.Error && e.Message.Contains("nowhere" + ContentPack.Extension));
    }

    [Fact]
    public void Templates_come_from_the_resources_at_once_or_from_their_pack_later()
    {
        Resources.RegisterTemplate("Prefabs/Ball Big", () => { var g = new GameObject("Ball Big"); g.AddComponent<SpriteRenderer>().sprite = Sprite.Create("ball", 1, 1); return g; });
        var prefab = App.GetPrefab();
        var parent = new GameObject("holder");
        parent.transform.position = new Vector3(10, 0, 0);
        GameObject? made = null;
        prefab.InstantiateTemplate(parent, "Ball Big", new Vector3(1, 2, 0), g => made = g, AssetSource.Auto);
        Assert.NotNull(made);                                                  // same frame from the resources
        Assert.Same(parent.transform, made!.transform.parent);
        // The position is local to the parent at x = 10, so the world position is (11, 2, 0);
        // without a parent, as in the next call, it is the world position itself.
        Assert.Equal(new Vector3(1, 2, 0), made.transform.localPosition);
        prefab.InstantiateTemplate("Ball Big", new Vector3(3, 4, 0), g => made = g, AssetSource.Resources);
        Assert.Equal(new Vector3(3, 4, 0), made!.transform.position);
        Sprite? sprite = null;
        prefab.LoadSprite("Ball Big", s => sprite = s, AssetSource.Resources);
        Assert.Equal("ball", sprite!.name);
        bool nothing = true;
        prefab.InstantiateTemplate(null, "No Such", _ => nothing = false, AssetSource.Resources);
        Assert.True(nothing);

        UseBundles();
        // The pack file takes the escaped name "Ball+Big" while its entry keeps the plain asset
        // name. The entry holds no template itself but points at the registered one.
        WritePack(MgrBundle.PackNameFor("Ball Big"), ("Ball Big.ref.json", "{\"resource\": \"Prefabs/Ball Big\"}"u8.ToArray()));
        GameObject? fromPack = null;
        prefab.InstantiateTemplate(null, "Ball Big", Vector3.Zero, g => fromPack = g, AssetSource.Auto);
        Assert.Null(fromPack);                                                 // after the pack has loaded
        Assert.True(RunUntil(() => fromPack != null, 1f));
        Assert.Empty(App.GetBundle().bundles);
        bool fromMissingPack = false;
        prefab.LoadTemplate("No Such", _ => fromMissingPack = true, AssetSource.Bundle);
        RunFor(0.3f);
        Assert.False(fromMissingPack);
    }

    [Fact]
    public void A_delayed_destroy_is_cancelled_by_a_scene_switch_and_an_immediate_one_waits_for_the_end_of_the_frame()
    {
        var prefab = App.GetPrefab();
        var keep = new GameObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        prefab.DestroyAfter(keep, 2f);
        RunFor(1f);
        App.GetLevel().LoadLevelScene(Target, 0f, LevelLoadMode.Default);
        RunFor(2f);
        // The object outlives the scene switch through DontDestroyOnLoad, and 3 s have passed
        // against a 2 s delay, so it is alive only if the switch dropped the pending destroy.
        Assert.True(keep);

        var now = new GameObject("now");
        prefab.DestroyAfter(now, 0f);
        Assert.True(now);
        Frames(1);
        Assert.False(now);
    }

    [Fact]
    public void The_gate_view_opens_under_the_interface_root_with_the_actions_it_is_given()
    {
        Resources.RegisterTemplate("Lock/NumLockView", () => { var g = new GameObject("NumLockView"); g.AddComponent<NumLockView>(); return g; });
        var root = new GameObject("UI Root") { layer = 5 };
        root.AddComponent<UIRoot>();
        bool passed = false;
        var view = App.GetPrefab().OpenGateView(() => passed = true)!;
        Assert.Same(root.transform, view.transform.parent);
        Assert.Equal(5, view.layer);
        Assert.Equal(Vector3.One, view.transform.localScale);
        var gate = view.GetComponent<NumLockView>()!;
        Assert.Null(gate.onClose);
        gate.onPass!();
        Assert.True(passed);
        var both = App.GetPrefab().OpenGateView(() => { }, () => { })!.GetComponent<NumLockView>()!;
        Assert.NotNull(both.onClose);
    }
}
