/*
 * Drives three gadgets through real frames: the fill sprite, the sprite animation and the colour
 * pair. The static makers build each object under test, and the tests then move it on with Frames
 * or RunFor before they read it, since the gadgets do their work as the frames pass. The expected
 * numbers follow from 100 texture pixels to a world unit and from a tenth of a second for each
 * animation frame.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Gadgets;

/// <summary>A picture cut at a moving edge, frame animations through an atlas, and colour pairs drawn at random.</summary>
public sealed class SpriteEffectTests : FlowFixture
{
    /// <summary>
    /// The default 200 x 100 texture gives a quad 2 wide and 1 high. Centred on (1, 1), it spans x
    /// 0 to 2 and y 0.5 to 1.5, and the theory's points are measured against these edges.
    /// </summary>
    static (FillSprite fill, Transform pos) MakeFill(FillBorder border, int texWidth = 200, int texHeight = 100)
    {
        var go = Make("gauge");
        go.transform.position = new Vector3(1f, 1f, 0f);
        var fill = go.AddComponent<FillSprite>();
        fill._Tex = new Texture2D("gauge", texWidth, texHeight);
        fill._FixedBorder = border;
        var pos = Make("pos").transform;
        fill._Pos = pos;
        return (fill, pos);
    }

    /// <summary>
    /// The share is the distance from the fixed edge to the point, divided by the quad's size and
    /// held to at most 1. Right with x 0.5 gives (2 - 0.5) / 2 = 0.75; Top with y 1.25 gives (1.5 -
    /// 1.25) / 1 = 0.25; Top with y -5 would give 6.5 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(FillBorder.Left, 9f, 1f, 1f)]        // beyond the right edge: the whole picture
    [InlineData(FillBorder.Left, 1f, 1f, 0.5f)]      // at the middle: the left half
    [InlineData(FillBorder.Left, 0.5f, 1f, 0.25f)]
    [InlineData(FillBorder.Right, 0.5f, 1f, 0.75f)]
    [InlineData(FillBorder.Bottom, 1f, 1.25f, 0.75f)]
    [InlineData(FillBorder.Top, 1f, 1.25f, 0.25f)]
    [InlineData(FillBorder.Top, 1f, -5f, 1f)]
    public void A_fill_shows_the_picture_from_its_fixed_edge_up_to_the_followed_point(FillBorder border, float x, float y, float shown)
    {
        var (fill, pos) = MakeFill(border);
        pos.position = new Vector3(x, y, 0f);
        Frames(2);
        Assert.Equal(2f, fill.m_Width, 3);
        Assert.Equal(1f, fill.m_Height, 3);
        Assert.Equal(shown, fill.fill, 3);
        var v = fill.m_Mesh!.vertices;
        var uv = fill.m_Mesh.uv;
        // Vertices are local to the quad's centre, so x runs from -1 to 1 and y from -0.5 to 0.5.
        // Indices 0 and 1 are the left side, 2 and 3 the right; 0 and 2 are the top, 1 and 3 the
        // bottom. Each case checks the moving edge in both position and texture coordinate.
        switch (border)
        {
            case FillBorder.Left:
                Assert.Equal(-1f + 2f * shown, v[2].X, 3);   // cut, not squeezed: the texture ends where the quad does
                Assert.Equal(shown, uv[3].X, 3);
                Assert.Equal(-1f, v[0].X, 3);
                break;
            case FillBorder.Right:
                Assert.Equal(1f - 2f * shown, v[1].X, 3);
                Assert.Equal(1f - shown, uv[0].X, 3);
                break;
            case FillBorder.Bottom:
                Assert.Equal(-0.5f + shown, v[0].Y, 3);
                Assert.Equal(shown, uv[2].Y, 3);
                break;
            case FillBorder.Top:
                Assert.Equal(0.5f - shown, v[3].Y, 3);
                Assert.Equal(1f - shown, uv[1].Y, 3);
                break;
        }
    }

    [Fact]
    public void A_texture_512_pixels_wide_makes_a_fill_5_12_units_wide_and_a_change_of_edge_builds_the_quad_anew()
    {
        var (fill, pos) = MakeFill(FillBorder.Left, 512, 128);
        pos.position = new Vector3(1f, 1f, 0f);
        Frames(2);
        Assert.Equal(5.12f, fill.m_Width, 3);
        fill._FixedBorder = FillBorder.Right;
        Frames(1);
        // The point sits at the quad's centre, so the share is a half from either side and cannot
        // show that the edge changed. Only the vertex tells: x 2.56 is half of 5.12, where the
        // left-fixed quad ended at 0.
        Assert.Equal(0.5f, fill.fill, 3);
        Assert.Equal(2.56f, fill.m_Mesh!.vertices[2].X, 3);   // the right edge whole again
    }

    /// <summary>
    /// The object stays inactive until the prefix and the caller's settings are in place, so the
    /// animation starts up with them already set. The sprite "other" lacks the prefix and must not
    /// turn up among the frames.
    /// </summary>
    static SpriteAnimation MakeAnimation(int frames, Action<SpriteAnimation>? setUp = null, string prefix = "lamp_")
    {
        var atlas = new UIAtlas("gadgets");
        // listed out of order: the frames play in name order
        foreach (int i in Enumerable.Range(0, frames).Reverse()) atlas.AddSprite(prefix + i.ToString("00"), 10 + i, 10);
        atlas.AddSprite("other", 5, 5);
        var go = Make("anim", active: false);
        go.AddComponent<UISprite>().atlas = atlas;
        var anim = go.AddComponent<SpriteAnimation>();
        anim.m_Prefix = prefix;
        setUp?.Invoke(anim);
        go.SetActive(true);
        return anim;
    }

    static string Shown(SpriteAnimation a) => a.GetComponent<UISprite>()!.spriteName;

    [Fact]
    public void Five_frames_without_times_stay_a_tenth_each_in_name_order_and_loop()
    {
        var anim = MakeAnimation(5);
        var changes = new List<(float at, string frame)>();
        // Starting from an empty name makes the first frame seen count as a change, so the list
        // holds the opening frame as well.
        string last = "";
        for (int i = 0; i < 40; i++)
        {
            Frames(1);
            if (Shown(anim) != last) { last = Shown(anim); changes.Add((Time.time, last)); }
        }
        Assert.Equal(new[] { "lamp_00", "lamp_01", "lamp_02", "lamp_03", "lamp_04", "lamp_00" }, changes.Take(6).Select(c => c.frame));
        Assert.Equal(Enumerable.Repeat(0.1f, 5), anim.m_FixedDeltas);
        // A change is only noticed after a whole engine frame, so a gap may run over the tenth by
        // a frame or two but may not fall short of it.
        for (int i = 1; i < 6; i++) Assert.InRange(changes[i].at - changes[i - 1].at, 0.1f, 0.1f + 2 * Frame);
        Assert.True(anim.IsPlaying());
    }

    [Fact]
    public void An_animation_that_ends_empty_plays_once_and_ends_transparent_even_when_set_to_loop()
    {
        var anim = MakeAnimation(3, a => { a.m_LastFrameType = LastFrameKind.Empty; a.m_Loop = true; });
        // Three frames of a tenth are over after 0.3 seconds, so at 0.5 a looping animation would
        // still be playing. The sprite keeps the last frame's name; only its visibility goes.
        RunFor(0.5f);
        Assert.False(anim.IsPlaying());
        Assert.True(anim.IsHidden());
        Assert.Equal("lamp_02", Shown(anim));
    }

    [Fact]
    public void An_animation_that_ends_on_its_first_frame_stops_there_and_a_delay_keeps_it_hidden_until_it_shows()
    {
        // The checks fall at 0.2 seconds, inside the delay of 0.3; at 0.4, after it; and at 1.0,
        // well past the end at about 0.6. The first frame's name is already set while the sprite
        // is hidden.
        var anim = MakeAnimation(3, a => { a.m_LastFrameType = LastFrameKind.FirstFrame; a.m_Delay = 0.3f; a.m_StartHide = true; });
        RunFor(0.2f);
        Assert.True(anim.IsHidden());
        Assert.Equal("lamp_00", Shown(anim));
        RunFor(0.2f);
        Assert.False(anim.IsHidden());
        RunFor(0.6f);
        Assert.False(anim.IsPlaying());
        Assert.Equal("lamp_00", Shown(anim));
    }

    [Fact]
    public void Operations_show_a_frame_play_backwards_and_a_prefix_without_frames_plays_nothing()
    {
        var anim = MakeAnimation(4);
        Frames(1);
        anim.ShowFrame(2);
        Assert.False(anim.IsPlaying());
        Assert.Equal("lamp_02", Shown(anim));
        anim.StopAtFirstFrame();
        // No frame passes between this call and the check, so playing backwards has to show the
        // last picture at once.
        anim.Play(false);
        Assert.Equal("lamp_03", Shown(anim));    // backwards from frame 0 starts at the last
        // 0.15 seconds lies between the first step at 0.1 and the second at 0.2, so exactly one
        // step back has been taken.
        RunFor(0.15f);
        Assert.Equal("lamp_02", Shown(anim));
        anim.Pause();
        RunFor(0.5f);
        Assert.Equal("lamp_02", Shown(anim));

        anim.SetPrefix("none_");
        anim.Play(true);
        Assert.False(anim.IsPlaying());
        Assert.Empty(anim.Frames);
    }

    [Fact]
    public void A_colour_pair_is_drawn_once_at_start_and_both_sprites_take_the_same_place_of_their_lists()
    {
        var seen = new HashSet<string>();
        for (int round = 0; round < 40; round++)
        {
            // Inactive until both sprites and both lists are filled, because the draw happens once
            // at the start and would otherwise find nothing to choose from.
            var go = Make("lamps", active: false);
            var change = go.AddComponent<ChangeColor>();
            change.s0 = Make("a", go.transform).AddComponent<SpriteRenderer>();
            change.s1 = Make("b", go.transform).AddComponent<SpriteRenderer>();
            for (int i = 0; i < 3; i++)
            {
                change.color0.Add(Sprite.Create("c0_" + i, 1, 1));
                change.color1.Add(Sprite.Create("c1_" + i, 1, 1));
            }
            go.SetActive(true);
            Frames(1);
            if (change.s0.sprite == null) continue;   // a draw of exactly 0 leaves them
            // The last character of each name is its index in its list, so equal characters mean
            // equal places.
            Assert.Equal(change.s0.sprite.name[^1], change.s1.sprite!.name[^1]);
            seen.Add(change.s0.sprite.name);
            EngineObject.DestroyImmediate(go);
        }
        // With even draws, 40 rounds miss one of the three colours with a chance of about 3 x
        // (2/3)^40, less than one in a million.
        Assert.Equal(3, seen.Count);
    }
}
