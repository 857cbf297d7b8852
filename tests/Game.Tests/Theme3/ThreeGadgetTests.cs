/*
 * Builds each gadget from bare objects, wires its fields by hand and checks what it leaves behind:
 * played clips, log lines, lamp states, positions and copied fields. The robot voice and energy
 * box tests call the event handlers directly, so they need no game time. The machine, ambience and
 * answer trigger tests advance frames, because those components work as time passes.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>The third theme's robot voice, energy boxes, machine lights and ambience.</summary>
public sealed class ThreeGadgetTests : FlowFixture
{
    /// <summary>
    /// A null log means that no crash line at all may appear. For example, "8_zhuangji" with
    /// onGlass true must play "3_glass_crash" and log the wood line, while false gives
    /// "3_other_crash" and the ground line.
    /// </summary>
    [Theory]
    // event, standing on an energy box, the clip (a prefix for the random ones), a log line
    [InlineData("2_zoulu", false, "3_robot_walk0", null)]
    [InlineData("2_zoulu", true, "3_robot_glass_walk0", null)]
    [InlineData("3_tiao_kaishi", false, "3_robot_jump", null)]
    [InlineData("3_tiao_kaishi", true, "3_robot_glass_jump", null)]
    [InlineData("6_tiao_luo", false, "3_robot_jump_done", null)]
    [InlineData("6_tiao_luo", true, "3_robot_jump_glass_done", null)]
    [InlineData("7_zhixingdongzuo", false, "3_generate_glass", null)]
    [InlineData("8_zhuangji", true, "3_glass_crash", "撞击     在木头")]
    [InlineData("8_zhuangji", false, "3_other_crash", "撞击     在地面")]
    [InlineData("8_zhuangji_touding", true, "3_other_crash", null)]
    public void The_robot_s_animation_events_play_the_theme_s_sounds_on_glass_and_on_the_quay(string animationEvent, bool onGlass, string clip, string? log)
    {
        // The ground flag is set by hand in place of a real contact. The log tail is cleared just
        // before the event so that a crash line from an earlier case cannot count, and the closing
        // idle event shows that an event may be silent.
        var robot = Make("robot");
        var ground = robot.AddComponent<PlayerJudgeWood>();
        ground.IsOnWood = onGlass;
        var voice = robot.AddComponent<PlayerAudioForThree>();
        voice.PlayerJudgeWood = ground;
        Debug.ClearTail();
        voice.OnAnimationEvent(animationEvent);
        var played = Assert.Single(Sound.Played);
        Assert.StartsWith(clip, played.clip);
        Assert.Equal(log != null, Debug.Contains("撞击"));
        if (log != null) Assert.True(Debug.Contains(log));
        Sound.Clear();
        voice.OnAnimationEvent("1_idle");
        Assert.Empty(Sound.Played);
    }

    [Fact]
    public void An_energy_box_hears_what_it_lands_on()
    {
        // The trigger handlers are called directly, without physics, and the tags come from
        // EnergyBox's own constants so that both sides agree.
        var box = Make("box").AddComponent<EnergyBox>();
        var floor = Make("land");
        floor.tag = EnergyBox.LandTag;
        var floorCollider = floor.AddComponent<BoxCollider2D>();
        var other = Make("wood");
        other.tag = EnergyBox.WoodTag;
        var otherCollider = other.AddComponent<BoxCollider2D>();

        // The wood is entered before the floor is left, so the box passes from one contact to the
        // other with no moment in the air, and the floor's exit must leave it on wood.
        box.PlayLandingSound();
        Assert.Equal("3_glass_glass_hit", Sound.Last()!.clip);     // in the air it counts as on another box
        box.OnTriggerEnter2D(floorCollider);
        box.PlayLandingSound();
        Assert.Equal("3_glass_hit", Sound.Last()!.clip);
        box.OnTriggerEnter2D(otherCollider);
        box.OnTriggerExit2D(floorCollider);
        Assert.True(box.isOnwood);
    }

    [Fact]
    public void The_machine_s_lamps_blink_in_turn_fast_at_the_goal_and_its_lights_race_then_calm_down()
    {
        var machine = Make("Equipment");
        var controller = machine.AddComponent<EquipmentController>();
        var red = Sprite.Create("t3_lamp_red", 1, 1);
        var green = Sprite.Create("t3_lamp_green", 1, 1);
        for (int i = 0; i < 3; i++)
        {
            // The lamps start green, so the first toggle of each shows as red, and the order in
            // which they join the list is the order of their turns.
            var lamp = Make("lamp" + i, machine.transform);
            lamp.AddComponent<SpriteRenderer>().sprite = green;
            var l = lamp.AddComponent<Equipment_lamp>();
            l.lamps = new Sprite?[] { red, green };
            controller.equipment_lamps.Add(l);
        }
        // The light travels 10 units upwards. Equal ends in DynamicMinMax leave 2 as the one
        // possible speed, which makes its position predictable.
        var from = Make("from", machine.transform);
        var to = Make("to", machine.transform);
        to.transform.position = new Vector3(0, 10, 0);
        var streak = Make("light", machine.transform);
        var light = streak.AddComponent<Equipment_light>();
        light.StartPoint = from.transform;
        light.EndPoint = to.transform;
        light.DynamicMinMax = new Vector2(2f, 2f);
        controller.equipment_Lights.Add(light);

        // slow: the lamps toggle one after the other, 1/6 s apart, each every 0.5 s; the light sweeps at 2 a second
        Frames(1);
        // The 0.17 s wait is just over the 1/6 s between lamps, enough for the second but not the
        // third. By the position check 0.17 + 0.5 = 0.67 s have passed, and at 2 a second that is
        // 1.34; precision 0 compares whole numbers, which absorbs the extra frame.
        var lamps = controller.equipment_lamps;
        Assert.True(lamps[0].isred && !lamps[1].isred);
        RunFor(0.17f);
        Assert.True(lamps[1].isred && !lamps[2].isred);
        RunFor(0.5f);
        Assert.Equal(1.34f, streak.transform.position.Y, 0);

        // the goal: the blink runs at a 0.1 s interval and the light at 15 a second from where it is
        controller.StartFlicker();
        // In the next 0.6 s the light covers 15 x 0.6 = 9 units from about 1.34, which takes it
        // past 10 and back to the start. The check accepts either side of that jump.
        controller.SetLightsSpeed(15f);
        bool before = lamps[2].isred;
        RunFor(0.1f);
        Assert.NotEqual(before, lamps[2].isred);
        RunFor(0.5f);
        Assert.True(streak.transform.position.Y < 1.5f || streak.transform.position.Y > 9f, "the light raced to the top and started again");

        // the reset: slow again
        controller.SetLightsSpeed(3f);
        // The speed is read after this call, so the slow blink must leave the 3 just set
        // untouched.
        controller.StartSlowFlicker();
        Assert.Equal(3f, light.Speed);
    }

    [Fact]
    public void The_alarm_and_the_ambience_sound_only_while_the_scene_is_not_muted()
    {
        // The mute flag keeps its initial value here, and 20 s must be long enough for at least
        // one alarm and one ambience piece.
        var control = Make("AudioController").AddComponent<ControlAllAudio>();
        var ambience = Make("ambience");
        ambience.AddComponent<BgmForThree>().bgmControl = control;
        RunFor(20f);
        Assert.True(Sound.CountPlayed("alarm01") >= 1);
        Assert.Contains(Sound.Played, p => p.clip.StartsWith("amb_piece0"));

        // Clearing the record after muting leaves only sounds started while muted to be counted.
        control.isopen = false;
        Sound.Clear();
        RunFor(15f);
        Assert.Equal(0, Sound.CountPlayed("alarm01"));
        Assert.DoesNotContain(Sound.Played, p => p.clip.StartsWith("amb_piece0"));
    }

    [Fact]
    public void A_line_s_second_answer_trigger_holds_the_first_one_s_answer_from_the_next_frame()
    {
        // Only the first trigger is filled in; the second must receive all five values through the
        // line. Changing RightOrder afterwards shows that the copying goes on and is not done just
        // once.
        var first = Make("answer0").AddComponent<AnswerColliderForThree>();
        var second = Make("answer1").AddComponent<AnswerColliderForThree>();
        var line = Make("line").AddComponent<LineColliderControllerForThree>();
        line.answerColliderForTwo0 = first;
        line.answerColliderForTwo1 = second;
        var strip = Make("strip").transform;
        var next = Make("next");
        first.OrderParent = strip;
        first.RightOrder = "tian";
        first.NextAnswer = next;
        first.Index = 2;
        first.repeat_order_number = 3;
        Frames(1);
        Assert.Equal((strip, "tian", next, 2, 3), (second.OrderParent, second.RightOrder, second.NextAnswer, second.Index, second.repeat_order_number));
        first.RightOrder = "right";
        Frames(1);
        Assert.Equal("right", second.RightOrder);
    }
}
