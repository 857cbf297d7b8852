namespace RoboSteps.Game;

/// <summary>The title's two figures, who jump over the obstacles of the scrolling background.</summary>
public sealed class CharactorController : Behaviour
{
    public SkeletonAnimation? player, character;
    public Transform? start_tag0, start_tag1, start_tag2, end_tag;
    public HomeController? homeController;
    public float jumpDuration = 1.5f;
    public float moveDuration = 1f;

    public void PlayRobotAnimation(bool loop, string name) => CharacterSpineController.SetAnimation(player, loop, name);
    public void PlaySkeletonAnimation(SkeletonAnimation? skeleton, bool loop, string name) => CharacterSpineController.SetAnimation(skeleton, loop, name);
}
