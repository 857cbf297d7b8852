namespace RoboSteps.Engine;

/// <summary>An asset being loaded from an open pack; it completes on the next frame. <c>yield return</c> it to wait.</summary>
public sealed class ContentPackAssetRequest : IEnumerator
{
    readonly ContentPack pack;
    readonly string assetName;
    readonly Type type;

    internal ContentPackAssetRequest(ContentPack pack, string assetName, Type type)
    {
        this.pack = pack; this.assetName = assetName; this.type = type;
    }

    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0f;
    /// <summary>The loaded asset, or null when the pack has none of that name and type.</summary>
    public object? asset { get; private set; }

    internal void Complete()
    {
        if (isDone) return;
        asset = pack.isClosed ? null : pack.LoadAsset(assetName, type);
        isDone = true;
    }

    // a routine that yields this request waits until it is done
    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => !isDone;
    void IEnumerator.Reset() { }
}
