namespace RoboSteps.Game;

/// <summary>
/// Plays a frame animation through the pictures of an interface atlas whose names begin with <see cref="m_Prefix"/>,
/// in name order, each frame for its own time (<see cref="m_FixedDeltas"/>, or <see cref="m_DefaultDelta"/> each).
/// After the last frame it loops, stops on the first frame or hides, as <see cref="m_LastFrameType"/> says.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    public float m_Delay;
    public string m_Prefix = "";
    public bool m_Loop = true;
    public bool m_AutoPlay = true;
    public bool m_StartHide;
    public bool m_PixelPerfect;
    public LastFrameKind m_LastFrameType = LastFrameKind.Null;
    public float m_DefaultDelta = 0.1f;
    public int m_StartFrame;
    public List<float> m_FixedDeltas = new();

    [NonCloned] bool playing;
    [NonCloned] int frameIndex;
    [NonCloned] UISprite? sprite;
    [NonCloned] readonly List<string> frames = new();
    [NonCloned] float elapsed;
    [NonCloned] bool forward = true;

    public int FrameIndex => frameIndex;
    public IReadOnlyList<string> Frames => frames;
    UISprite? Widget => sprite ??= GetComponent<UISprite>();

    public override void Start()
    {
        RebuildFrames();
        if (m_LastFrameType is LastFrameKind.Empty or LastFrameKind.FirstFrame) m_Loop = false;
        if (m_StartHide) Hide();
        if (m_AutoPlay) Play(true);
    }

    public string GetPrefix() => m_Prefix;

    public void SetPrefix(string prefix)
    {
        prefix ??= "";
        if (prefix == m_Prefix) return;
        m_Prefix = prefix;
        RebuildFrames();
    }

    public bool IsPlaying() => playing;
    public bool IsHidden() => Widget is { } w && w.alpha <= 0f;
    public void Hide() { if (Widget is { } w) w.alpha = 0f; }
    /// <summary>Full alpha (the toolkit's 255, its most).</summary>
    public void Show() { if (Widget is { } w) w.alpha = 255f; }
    public void Pause() => playing = false;
    public void Resume() => playing = true;

    public void Play(bool forward)
    {
        this.forward = forward;
        RebuildFrames();
        if (frames.Count == 0) { playing = false; return; }
        if (m_Delay > 0f) StartCoroutine(DelayToInvoke.DelayToInvokeDo(Show, m_Delay));
        else Show();
        playing = true;
        elapsed = -m_Delay;
        if (forward) frameIndex = m_StartFrame;
        else if (frameIndex == 0) frameIndex = frames.Count - 1;
        ShowCurrent();
    }

    public void StopAtFirstFrame()
    {
        playing = false;
        frameIndex = 0;
        ShowCurrent();
    }

    public void ShowFrame(int index)
    {
        playing = false;
        frameIndex = index;
        ShowCurrent();
        Show();
    }

    /// <summary>The atlas's pictures that begin with the prefix (all when it is empty), in name order.</summary>
    public void RebuildFrames()
    {
        frames.Clear();
        if (Widget?.atlas is { } atlas)
            frames.AddRange(atlas.GetListOfSprites().Where(n => m_Prefix.Length == 0 || n.StartsWith(m_Prefix, StringComparison.Ordinal)));
        frames.Sort(StringComparer.Ordinal);
        FillFrameTimes();
    }

    /// <summary>Without frame times every frame stays <see cref="m_DefaultDelta"/>.</summary>
    public void FillFrameTimes()
    {
        if (m_FixedDeltas.Count == 0) m_FixedDeltas.AddRange(Enumerable.Repeat(m_DefaultDelta, frames.Count));
    }

    public override void Update()
    {
        if (!playing || frames.Count < 2) return;
        elapsed += Time.deltaTime;
        if (m_FixedDeltas.Count < 2) return;
        float stay = frameIndex >= 0 && frameIndex < m_FixedDeltas.Count ? m_FixedDeltas[frameIndex] : m_DefaultDelta;
        if (elapsed <= stay) return;
        elapsed = 0f;
        frameIndex += forward ? 1 : -1;
        if (frameIndex >= frames.Count || frameIndex < 0)
        {
            if (m_LastFrameType == LastFrameKind.FirstFrame) { frameIndex = 0; ShowCurrent(); }
            else if (m_LastFrameType == LastFrameKind.Empty) Hide();
            frameIndex = m_StartFrame;
            playing = m_Loop;
            if (!playing) return;
        }
        ShowCurrent();
    }

    void ShowCurrent()
    {
        if (Widget is not { } w || frameIndex < 0 || frameIndex >= frames.Count) return;
        w.spriteName = frames[frameIndex];
        if (m_PixelPerfect) w.MakePixelPerfect();
    }
}
