/*
 * Turns one click into a chain of delayed steps. The click handler stores the skin in the shared
 * data, blocks further choices through the lamp's button list, then queues the robot's action, the
 * white cover and the scene load, all timed from the click. The action step in turn queues the
 * return to idle.
 */
namespace RoboSteps.Game;

/// <summary>
/// One robot choice of the robot selection. The choice becomes the robot skin of every level; the robot performs
/// its action 1 s later, the screen turns white at 2.2 s and the theme's level map opens at 3.5 s.
/// </summary>
public sealed class RobotSelectButton : Behaviour
{
    public string SceneName = "";
    public string PlayerSkin = "zise";
    public SkeletonAnimation? player;
    public string SkeletonAnimationName = "7_zhixingdongzuo2";
    public GameObject? Shadow;
    public float shadowScaleX = 1f;
    public Lamp? lamp;

    public override void Start() => UIEventListener.Get(gameObject).onClick = OnRobotClick;

    public void OnRobotClick(GameObject go)
    {
        var data = App.GetData();
        App.GetAudio().PlaySound("click_robpick", data.buttonaudiovolume, 1f);
        App.GetAudio().PlayOrResumeAudio("anm_robpick", false, data.actionaudiovolume, 1f);
        data.PlayerSkin = PlayerSkin;
        App.GetTool().BounceObject(gameObject, 0f);
        if (lamp != null)
        {
            // Without their colliders the listed buttons take no second click, which would queue
            // another scene load.
            foreach (var b in lamp.robot_button)
            {
                var col = b != null ? b.GetComponent<BoxCollider2D>() : null;
                if (col != null) col.enabled = false;
            }
            // The object's name doubles as the lamp number: "3" lights lamp 3, while other text
            // only logs a warning and the sequence goes on.
            if (int.TryParse(gameObject.name, out int index)) lamp.LightLamp(index);
            else Debug.LogWarning($"robot choice \"{gameObject.name}\" is not a lamp number; no lamp is lit");
        }
        StartCoroutine(Tools.DelayToInvokeDo(PlayChosenAnimation, 1f));
        StartCoroutine(Tools.DelayToInvokeDo(CoverScreen, 2.2f));
        App.GetLevel().LoadLevelScene(SceneName, 3.5f, LevelLoadMode.LoadingCacheStreamFadeAsync, false, true);
    }

    public void PlayChosenAnimation()
    {
        SetPlayerAnimation(player, false, SkeletonAnimationName);
        // Idle waits for the action's full length: a 1.5 s action ends 2.5 s after the click.
        StartCoroutine(Tools.DelayToInvokeDo(SetPlayerIdle, Tools.GetAnimationDuration(player, SkeletonAnimationName)));
        // The parent's name picks the voice: "2" gives "rob_02".
        string group = transform.parent != null ? transform.parent.gameObject.name : "";
        App.GetAudio().PlayOrResumeAudio("rob_0" + group, false, App.GetData().actionaudiovolume, 1f);
        Shadow?.transform.TweenScaleX(shadowScaleX, 0.3f);
    }

    public void CoverScreen() => FadeScene.FadeUp();

    public void SetPlayerAnimation(SkeletonAnimation? anim, bool loop, string name)
    {
        if (anim == null) return;
        // Set before the name, because assigning AnimationName starts the animation with the
        // current loop value.
        anim.loop = loop;
        anim.AnimationName = name;
    }

    public void SetPlayerIdle() => SetPlayerAnimation(player, true, "1_idle");
}
