namespace RoboSteps.Game;

/// <summary>Test script: listens to its skeleton's animation events and compares each name with "5_tousuanshui".</summary>
public sealed class SkeletonEventTest : Behaviour
{
    public SkeletonAnimation? skeleton;

    public override void Start()
    {
        skeleton ??= GetComponent<SkeletonAnimation>();
        if (skeleton != null) skeleton.state.Event += OnEvent;
    }

    void OnEvent(TrackEntry entry, EventData e)
    {
        bool isIt = e.Name == "5_tousuanshui";
        _ = isIt; // nothing follows the comparison
    }
}
