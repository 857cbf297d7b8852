namespace RoboSteps.Game;

/// <summary>The second theme's level hub, on the object named "SceneManage".</summary>
public sealed class SceneManageForTwo : LevelHubBase
{
    /// <summary>The current level's record.</summary>
    public OrderDataForTwo? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    public SceneObjManageForTwo? sceneObjManage;
    public OperatingManageForTwo? operatingManage;

    public static SceneManageForTwo? Find() => GameObject.Find(ObjectName)?.GetComponent<SceneManageForTwo>();

    protected override SkeletonAnimation? Character => sceneObjManage?.PlayerManage?.character;
    protected override void SetIdle(string name) => CharacterSpineController.SetAnimation(Character, true, name);
    protected override GameObject[] Stops => Array.Empty<GameObject>();
    public override void MoveToStop() { }
    protected override void ReturnCamera() { }
    public override void ResetLevel() { }
}
