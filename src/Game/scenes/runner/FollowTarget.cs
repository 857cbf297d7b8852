namespace RoboSteps.Game.Scenes;

/// <summary>Keeps an object at a fixed offset from a target in the same frame, without taking over its turns.</summary>
public sealed class FollowTarget : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    public override void LateUpdate()
    {
        if (target != null && target) transform.localPosition = target.localPosition + offset;
    }
}
