/*
 * Writes small zip packs to disk and checks how ContentPack opens them, turns entries into assets,
 * builds scenes and closes. PackFolderFixture points Application.streamingAssetsPath at a
 * temporary folder and puts the old path back in Dispose. Requests are driven by hand: after
 * SendWebRequest a test alternates MoveNext with EngineLoop.Tick until MoveNext returns false,
 * then reads the result. GetPack hands the pack over to the caller, who then decides when it is
 * closed.
 */
using System.IO.Compression;
using System.Text;

namespace RoboSteps.Engine.Tests;

/// <summary>Writes pack files into a temporary data folder that stands in for the read-only one.</summary>
public class PackFolderFixture : EngineFixture, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets a folder of its own.
    /// </summary>
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "robosteps-packs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers of a derived class run before the base constructor, so this holds the
    /// path as it was before either constructor could change it.
    /// </summary>
    readonly string savedFolder = Application.streamingAssetsPath;

    public PackFolderFixture()
    {
        Directory.CreateDirectory(folder);
        Application.streamingAssetsPath = folder;
    }

    /// <summary>
    /// This hides the base method instead of overriding it. Naming IDisposable again on the class
    /// makes a call through the interface land here, and the base clean-up then has to be called by
    /// hand.
    /// </summary>
    public new void Dispose()
    {
        Application.streamingAssetsPath = savedFolder;
        base.Dispose();
        // A folder that cannot be deleted, for example because a file in it is still open, must
        // not fail a test that passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    protected string WritePack(string name, params (string entry, byte[] data)[] entries)
    {
        string file = Path.Combine(folder, name + ContentPack.Extension);
        // Create mode throws if the file exists, so a test uses a pack name once. The archive is
        // finished when zip is disposed on return, which is before the caller can open it.
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var (entry, data) in entries)
        {
            // Closed at the end of each turn, because an archive in Create mode allows one open
            // entry at a time.
            using var s = zip.CreateEntry(entry).Open();
            s.Write(data);
        }
        return file;
    }

    protected static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>16-bit PCM, stereo: left and right of each frame.</summary>
    protected static byte[] Wave16Stereo(int rate, params (short l, short r)[] frames)
    {
        var m = new MemoryStream();
        var w = new BinaryWriter(m);
        // The RIFF size leaves out its first 8 bytes: 4 for "WAVE", 24 for the format chunk and 8
        // for the data header make 36, plus 4 bytes per stereo frame. Two frames give 44.
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + frames.Length * 4); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        // A 16-byte format chunk: 1 is PCM, followed by 2 channels and the sample rate.
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)2); w.Write(rate);
        // Bytes per second, bytes per frame and bits per sample: two 16-bit channels make 4 bytes
        // a frame, so 8000 Hz gives 32000 bytes a second.
        w.Write(rate * 4); w.Write((short)4); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(frames.Length * 4);
        foreach (var (l, r) in frames) { w.Write(l); w.Write(r); }
        return m.ToArray();
    }
}

public class ContentPackTests : PackFolderFixture
{
    [Fact]
    public void Assets_load_by_name_and_type_from_their_file_endings()
    {
        Resources.RegisterTemplate("Prefabs/PackProbe", () => new GameObject("PackProbe"));
        string file = WritePack("mixed",
            ("notes.txt", Text("hello")),
            ("theme_1.scene.json", Text("{\"builder\": \"theme_one\", \"data\": {\"levels\": 18}}")),
            ("logo.scene.json", Text("{}")),
            ("beep.wav", Wave16Stereo(8000, (16384, 0), (-32768, -32768))),
            ("probe.ref.json", Text("{\"resource\": \"Prefabs/PackProbe\"}")));
        var pack = ContentPack.LoadFromFile(file)!;

        Assert.Equal("mixed", pack.name);
        // The names come back sorted, not in the order written, and without the whole ending, so
        // "theme_1.scene.json" is "theme_1".
        Assert.Equal(new[] { "beep", "logo", "notes", "probe", "theme_1" }, pack.GetAllAssetNames());
        Assert.Equal("hello", pack.LoadAsset<TextAsset>("notes")!.text);
        Assert.Null(pack.LoadAsset<AudioClip>("notes"));                     // by type: a text is no clip

        var scene = pack.LoadAsset<ContentPackScene>("theme_1")!;
        Assert.Equal("theme_one", scene.builder);
        Assert.Contains("\"levels\": 18", scene.dataJson);
        Assert.Equal("logo", pack.LoadAsset<ContentPackScene>("logo")!.builder); // the builder defaults to the asset name

        var clip = pack.LoadAsset<AudioClip>("beep")!;
        Assert.Equal(8000, clip.frequency);
        // Counts frames, not single values: two stereo frames hold four numbers but give 2
        // samples.
        Assert.Equal(2, clip.samples);
        // 16384 / 32768 = 0.5 on the left and 0 on the right average to 0.25. The second frame is
        // -32768 on both sides, which gives -1.
        Assert.Equal(0.25f, clip.Data[0], 4);                               // stereo mixed to mono
        Assert.Equal(-1f, clip.Data[1], 4);

        var copy = pack.LoadAsset<GameObject>("probe")!;
        var template = Resources.Load<GameObject>("Prefabs/PackProbe")!;
        Assert.NotSame(template, copy);
        Assert.Same(copy, pack.LoadAsset("probe"));                         // loaded once
        pack.Unload(true);
        Assert.False(copy);                                                 // the pack's copy goes with the pack...
        Assert.True(template);                                              // ...the built-in template stays
        // Engine objects convert to false once destroyed; Unload(true) destroys what was loaded
        // from the pack.
        Assert.False(scene);
        Assert.Null(pack.LoadAsset("notes"));
        Assert.True(Debug.Contains("content pack 'mixed' is closed"));
    }

    [Fact]
    public void Closing_without_the_loaded_objects_leaves_them_usable()
    {
        var pack = ContentPack.LoadFromFile(WritePack("texts", ("a.json", Text("{}"))))!;
        var text = pack.LoadAsset<TextAsset>("a")!;
        Assert.Contains(pack, ContentPack.GetAllLoaded());
        pack.Unload(false);
        Assert.True(text);
        Assert.Equal("{}", text.text);
        Assert.DoesNotContain(pack, ContentPack.GetAllLoaded());
    }

    /// <summary>
    /// Columns are the pack name, the file's bytes, the expected code and whether it counts as a
    /// network error. Null bytes mean that no file is written, which gives 404; a file that is no
    /// archive gives 415.
    /// </summary>
    public static TheoryData<string, byte[]?, long, bool> BadAddresses => new()
    {
        { "missing", null, 404, false },
        { "notzip", Text("this is not an archive"), 415, false },
    };

    [Theory]
    [MemberData(nameof(BadAddresses))]
    public void A_request_for_a_missing_or_broken_pack_ends_with_an_error(string name, byte[]? content, long code, bool network)
    {
        string file = Path.Combine(folder, name + ContentPack.Extension);
        if (content != null) File.WriteAllBytes(file, content);
        var request = ContentPackRequest.Get("file://" + folder + "/" + name + ContentPack.Extension);
        Assert.Equal(file, request.filePath);
        var send = request.SendWebRequest();
        int frames = 0;
        while (send.MoveNext()) { EngineLoop.Tick(); frames++; }
        // A failed request still takes one frame, so a caller that waits on it sees the error
        // after a tick, not inside the call.
        Assert.Equal(1, frames);
        Assert.True(request.isDone);
        Assert.Equal(code, request.responseCode);
        Assert.Equal(network, request.isNetworkError);
        Assert.True(request.isHttpError);
        Assert.Contains(file, request.error);
        Assert.Null(request.GetPack());
        request.Dispose();
    }

    [Fact]
    public void A_request_reads_the_file_over_frames_and_hands_the_pack_out_once()
    {
        // Random bytes hardly compress, so the pack file stays larger than two chunks and cannot
        // be read in one step. The fixed seed gives the same bytes on every run.
        var big = new byte[ContentPackRequest.ChunkSize * 2 + 10];
        new Random(1).NextBytes(big);
        WritePack("big", ("blob.bin", big), ("name.txt", Text("big one")));
        var request = ContentPackRequest.Get("file://" + folder + "/big" + ContentPack.Extension);
        Assert.Equal(0f, request.downloadProgress);
        var send = request.SendWebRequest();
        var seen = new List<float>();
        while (send.MoveNext()) { EngineLoop.Tick(); seen.Add(request.downloadProgress); }
        Assert.True(request.isDone);
        Assert.Null(request.error);
        Assert.Equal(1f, seen[^1]);
        var pack = request.GetPack()!;
        // The first call gave the pack away, so a second one finds nothing.
        Assert.Null(request.GetPack());
        Assert.Equal("big one", pack.LoadAsset<TextAsset>("name")!.text);
        request.Dispose();
        Assert.False(pack.isClosed);                                        // the taken pack is the taker's
    }

    [Fact]
    public void A_request_disposed_before_its_pack_is_taken_closes_the_pack()
    {
        WritePack("orphan", ("a.txt", Text("a")));
        var request = ContentPackRequest.Get(Path.Combine(folder, "orphan" + ContentPack.Extension)); // a plain path works too
        var send = request.SendWebRequest();
        while (send.MoveNext()) EngineLoop.Tick();
        // The finished pack already counts as loaded, though nobody has taken it. The request
        // still owns it, so disposing the request must close it.
        Assert.Single(ContentPack.GetAllLoaded());
        request.Dispose();
        Assert.Empty(ContentPack.GetAllLoaded());
    }

    [Fact]
    public void An_asynchronous_asset_load_completes_on_the_next_frame()
    {
        var pack = ContentPack.LoadFromFile(WritePack("async", ("word.txt", Text("later"))))!;
        var load = pack.LoadAssetAsync<TextAsset>("word");
        // A load of a missing asset also completes; the caller learns of it from the null asset,
        // not from an exception.
        var none = pack.LoadAssetAsync<TextAsset>("nothing");
        Assert.False(load.isDone);
        EngineLoop.Tick();
        Assert.True(load.isDone);
        Assert.Equal("later", ((TextAsset)load.asset!).text);
        Assert.True(none.isDone);
        Assert.Null(none.asset);
    }

    [Fact]
    public void A_pack_scene_is_built_by_its_named_builder_which_sees_the_description()
    {
        string? seenData = null;
        // The builder can read the description through Current while it runs, so the value is
        // copied out here for checking later.
        SceneManager.Register("packed_scene", s => { seenData = ContentPackScene.Current?.dataJson; new GameObject("built"); });
        // The first scene names no builder, so its asset name picks the one registered above. The
        // second names one that does not exist.
        var pack = ContentPack.LoadFromFile(WritePack("packed_scene",
            ("packed_scene.scene.json", Text("{\"data\": {\"x\": 1}}")),
            ("stray.scene.json", Text("{\"builder\": \"no_such_builder\"}"))))!;

        var op = pack.LoadSceneAsync("packed_scene")!;
        // The limit of five ticks makes a load that never finishes fail the next check instead of
        // hanging the test.
        for (int i = 0; i < 5 && !op.isDone; i++) EngineLoop.Tick();
        Assert.True(op.isDone);
        Assert.Equal("packed_scene", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("built"));
        // The data arrives as its JSON text, with the spacing it had in the file.
        Assert.Equal("{\"x\": 1}", seenData);
        Assert.Null(ContentPackScene.Current);                               // handed over for that one build only

        // A scene that cannot be built gives null at once, so callers must check the result before
        // waiting on it.
        Assert.Null(pack.LoadSceneAsync("stray"));
        Assert.True(Debug.Contains("names the builder 'no_such_builder', which is not registered"));
        Assert.Null(pack.LoadSceneAsync("absent"));
        Assert.True(Debug.Contains("holds no scene 'absent'"));
    }

    /// <summary>
    /// Both rows, plain text and an empty file, must give null without throwing, and so must the
    /// path of a file that does not exist. Both messages are expected in the log for either row.
    /// </summary>
    [Theory]
    [InlineData("not a zip at all")]
    [InlineData("")]
    public void Opening_a_broken_file_at_once_logs_and_gives_nothing(string content)
    {
        string file = Path.Combine(folder, "broken" + ContentPack.Extension);
        File.WriteAllText(file, content);
        Assert.Null(ContentPack.LoadFromFile(file));
        Assert.Null(ContentPack.LoadFromFile(Path.Combine(folder, "absent" + ContentPack.Extension)));
        Assert.True(Debug.Contains("is not a pack archive"));
        Assert.True(Debug.Contains("cannot be read"));
    }
}
