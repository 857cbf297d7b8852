namespace RoboSteps.Game;

/// <summary>
/// The robot character's voice: every frame it reads the animation its skeleton plays and, when that changed,
/// says what fits the new animation (hello at the entrance, a laugh when happy or winning, a cry at a failure,
/// dizzy, startled). An animation that goes on or is set again says nothing more.
/// </summary>
public sealed class CharactorAudioChotroller : Behaviour
{
    public string? lastAnimation;

    public override void Update()
    {
        var skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton == null) return;
        string? now = skeleton.AnimationName;
        if (now == lastAnimation) return;
        lastAnimation = now;
        if (string.IsNullOrEmpty(now)) return;
        switch (now)
        {
            case "1_chuchang": AudioForAll.PlayKobuIntro(); break;
            case "5_kaixin":
            case "7_shengli": AudioForAll.PlayKobuLaugh(); break;
            case "8_shibai": AudioForAll.PlayKobuCrash(); break;
            case "9_xuanyun": AudioForAll.PlayKobuDizzy(); break;
            case "10_jingkong": AudioForAll.PlayKobuLeap(); break;
        }
    }
}
