namespace RoboSteps.Engine;

/// <summary>
/// A skeleton on a scene object: named animations on tracks (track 0 is the main one), a skin, a tint and a time
/// scale. The host draws <see cref="skeleton"/> with the current animation of track 0 at its
/// <see cref="TrackEntry.AnimationTime"/>, in the order given by <see cref="sortingOrder"/>.
/// Time advances after the routines each frame, by game time × <see cref="timeScale"/> × the state's time scale,
/// while the component is enabled and its object active.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    SkeletonData? skeletonDataRaw;
    /// <summary>The animation the skeleton starts with after (re-)initialisation: the last name given to <see cref="AnimationName"/>.</summary>
    string? startingAnimation;
    [NonCloned] bool validRaw;

    /// <summary>The skin worn after (re-)initialisation; empty or "default" means the data's default skin.</summary>
    public string? initialSkinName;
    /// <summary>The loop flag that <see cref="AnimationName"/> uses when it sets an animation.</summary>
    public bool loop;
    /// <summary>Speed factor of this skeleton.</summary>
    public float timeScale = 1f;
    /// <summary>Draw order among renderers: higher draws on top.</summary>
    public int sortingOrder;
    public string sortingLayerName = "Default";

    /// <summary>The tracks. Listeners subscribed here survive a re-initialisation.</summary>
    public readonly AnimationState state = new();
    /// <summary>Skin, tint and scale.</summary>
    public readonly Skeleton skeleton = new();

    /// <summary>The skeleton data. Setting another one re-initialises the skeleton with it.</summary>
    public SkeletonData? skeletonData
    {
        get => skeletonDataRaw;
        set
        {
            if (ReferenceEquals(skeletonDataRaw, value) && validRaw) return;
            skeletonDataRaw = value;
            Initialize(true);
        }
    }

    /// <summary>True once the skeleton has data and was initialised with it.</summary>
    public bool valid => validRaw;

    /// <summary>
    /// The name of the animation playing on track 0, or null. Setting a name plays it on track 0 with the
    /// current <see cref="loop"/> flag; setting the name that already plays with the same loop flag changes
    /// nothing (unless it is a one-shot that has finished, which plays again). Null or empty clears track 0.
    /// An unknown name logs a warning and the current animation plays on.
    /// </summary>
    public string? AnimationName
    {
        get => state.GetCurrent(0)?.Animation.Name;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                startingAnimation = null;
                state.ClearTrack(0);
                return;
            }
            var cur = state.GetCurrent(0);
            if (cur != null && cur.Animation.Name == value && cur.Loop == loop && (loop || !cur.IsComplete))
            {
                startingAnimation = value;
                return;
            }
            if (state.SetAnimation(0, value, loop) != null) startingAnimation = value;
        }
    }

    /// <summary>The tint of the skeleton (its r, g, b, a).</summary>
    public Color color
    {
        get => new(skeleton.r, skeleton.g, skeleton.b, skeleton.a);
        set { skeleton.r = value.r; skeleton.g = value.g; skeleton.b = value.b; skeleton.a = value.a; }
    }

    /// <summary>
    /// Sets the skeleton up from its data: with <paramref name="overwrite"/> false only when it is not yet valid.
    /// The tracks are emptied (no End reports; listeners stay), the state's time scale goes back to 1, the tint
    /// and scale to their defaults, <see cref="initialSkinName"/> is worn and the starting animation plays again
    /// on track 0 with the current loop flag.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (validRaw && !overwrite) return;
        state.ownerName = skeleton.ownerName = gameObjectRaw?.name ?? "";
        state.Reset(skeletonDataRaw);
        skeleton.Reset(skeletonDataRaw);
        validRaw = skeletonDataRaw != null;
        if (!validRaw) return;
        if (!string.IsNullOrEmpty(initialSkinName) && !(initialSkinName == "default" && skeletonDataRaw!.FindSkin("default") == null))
            skeleton.SetSkin(initialSkinName);
        if (!string.IsNullOrEmpty(startingAnimation)) state.SetAnimation(0, startingAnimation, loop);
    }

    public override void Awake() => Initialize(false);

    protected internal override void OnCloned(Component original)
    {
        var o = (SkeletonAnimation)original;
        Initialize(true);
        skeleton.CopyLookFrom(o.skeleton);
        state.TimeScale = o.state.TimeScale;
    }

    internal override void OnHierarchyActive(bool active)
    {
        if (active) SkeletonAnimationSystem.skeletons.Add(this);
    }

    internal override void OnComponentDestroyed() => SkeletonAnimationSystem.skeletons.Remove(this);

    internal void Advance(float dt)
    {
        if (!isActiveAndEnabled) return;
        state.ownerName = skeleton.ownerName = gameObjectRaw?.name ?? "";
        float scale = float.IsFinite(timeScale) ? Math.Max(0f, timeScale) : 0f;
        state.Update(dt * scale);
    }
}
