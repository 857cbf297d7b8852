/*
 * Switches a skeleton's animation by name and checks which voice clip the follower on the same
 * object plays. The follower notices a change when a frame runs, so each test sets the name, steps
 * frames and then reads the recorded sounds.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Theme;

/// <summary>The character's voice speaks once when its animation changes to one it has a word for.</summary>
public sealed class CharactorAudioChotrollerTests : FlowFixture
{
    readonly SkeletonAnimation rider;

    public CharactorAudioChotrollerTests()
    {
        var go = new GameObject("zise");
        rider = go.AddComponent<SkeletonAnimation>();
        rider.skeletonData = new SkeletonData("rider").AddAnimation("3_idle", 1f).AddAnimation("1_chuchang", 1f).AddAnimation("5_kaixin", 1f)
            .AddAnimation("7_shengli", 1f).AddAnimation("8_shibai", 1f).AddAnimation("9_xuanyun", 1f).AddAnimation("10_jingkong", 1f);
        rider.loop = true;
        go.AddComponent<CharactorAudioChotroller>();
        // A volume other than 1 shows that the voice uses the character setting.
        Data.characteraudiovolume = 0.4f;
    }

    [Theory]
    [InlineData("1_chuchang", "kobu_intro")]
    [InlineData("5_kaixin", "kobu_laugh")]
    [InlineData("7_shengli", "kobu_laugh")]
    [InlineData("8_shibai", "kobu_crash")]
    [InlineData("9_xuanyun", "kobu_dizzy")]
    [InlineData("10_jingkong", "kobu_leap")]
    [InlineData("3_idle", null)]
    public void A_new_animation_says_its_word_at_the_character_volume(string animation, string? voice)
    {
        // The first frame lets the follower see the starting state, so that what follows counts as
        // a change.
        Frames(1);
        rider.AnimationName = animation;
        Frames(1);
        // The idle animation has no word, so the change must stay silent.
        if (voice == null) { Assert.Empty(Sound.Played); return; }
        var said = Assert.Single(Sound.Played);
        Assert.StartsWith(voice, said.clip);
        Assert.Equal(0.4f, said.volume, 3);
    }

    [Fact]
    public void The_same_animation_again_is_silent_and_a_change_and_back_speaks_again()
    {
        rider.AnimationName = "8_shibai";
        Frames(3);
        rider.AnimationName = "8_shibai";
        Frames(3);
        Assert.Single(Sound.Played);
        // The wordless idle in between makes the next crash animation a change again, which brings
        // the count to two.
        rider.AnimationName = "3_idle";
        Frames(1);
        rider.AnimationName = "8_shibai";
        Frames(1);
        Assert.Equal(2, Sound.Played.Count(p => p.clip.StartsWith("kobu_crash")));
    }
}
