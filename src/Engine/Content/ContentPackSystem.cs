/*
 * Keeps two static queues that Pending fills; PreUpdate steps a pack request until Advance reports
 * completion, while an asset load finishes in one call.
 */
namespace RoboSteps.Engine;

/// <summary>Advances pack requests and asynchronous asset loads once per frame, before the updates.</summary>
internal sealed class ContentPackSystem : EngineSystem
{
    static readonly List<ContentPackRequest> requests = new();
    static readonly List<ContentPackAssetRequest> assets = new();

    public override int Order => -500;

    internal static void Pending(ContentPackRequest r) => requests.Add(r);
    internal static void Pending(ContentPackAssetRequest r) => assets.Add(r);

    public override void PreUpdate()
    {
        // Loops over a copy, since removing from the list being enumerated would throw; a request
        // added meanwhile waits for the next frame.
        foreach (var r in requests.ToArray()) if (r.Advance()) requests.Remove(r);
        foreach (var a in assets.ToArray()) { a.Complete(); assets.Remove(a); }
    }

    public override void Reset()
    {
        // Dispose closes a half-read file and ends routines waiting on the request.
        foreach (var r in requests) r.Dispose();
        requests.Clear();
        assets.Clear();
        ContentPack.ResetAll();
        ContentPackScene.Current = null;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new ContentPackSystem());
}
