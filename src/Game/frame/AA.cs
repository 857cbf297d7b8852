namespace RoboSteps.Game;

/// <summary>Test script: finds the first object named "fx" at or below its own and logs its name.</summary>
public sealed class AA : Behaviour
{
    public override void Start()
    {
        var fx = FindChildByName(transform, "fx");
        if (fx != null) Debug.Log("得到最终子物体的名字是：" + fx.gameObject.name);
    }

    /// <summary>The first transform of that name among this one and its active descendants, depth first; null when none.</summary>
    public static Transform? FindChildByName(Transform root, string childName) =>
        root.DescendantsAndSelf().FirstOrDefault(t => t.gameObject.activeInHierarchy && t.gameObject.name == childName);
}
