namespace RoboSteps.Game;

/// <summary>Test script: holds a skeleton that nothing reads.</summary>
public sealed class Test1 : Behaviour
{
    public SkeletonAnimation? player;

    public override void Start() { }

    public void HideFirstChild()
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
    }

    public static float RandomRange(float low, float high) => Rng.Range(low, high);
}
