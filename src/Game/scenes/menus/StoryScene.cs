/*
 * Builds the whole story scene in one pass of Build. Each of the six themes gets a root object
 * with its own cross-fading pictures, then its ThemeN method adds the actors and hands those the
 * plot has to act on to the one theme_Plot_Controller that the themes share. The roots are
 * switched off once their pictures exist, so a story stays hidden until its root is switched on.
 * The ThemeN methods get their root back from the controller's ths, so the loop that fills it has
 * to run before them.
 */
using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The story scene "theme_plot": one story per theme, each told by its three story pictures (the problem, the robot
/// finds its action, the problem solved) with the story's own actors in front, and the skip button.
/// </summary>
public static class StoryScene
{
    public const string Name = "theme_plot";
    /// <summary>The story camera looks a little higher than the other menus, so that flights upward stay in view.</summary>
    public static readonly Vector2 View = new(0f, 1.4f);
    /// <summary>
    /// Size of a story picture in world units, 16:9. Half the width, 6.4, is the picture's side
    /// edge as seen from the root.
    /// </summary>
    public const float FrameWidth = 12.8f, FrameHeight = 7.2f;

    /// <summary>How long each theme's story runs before it goes on (the frames change over this time).</summary>
    public static readonly float[] StoryLengths = { 8.5f, 6f, 11f, 22f, 10.3f, 9.8f };

    [GameInstaller]
    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var (_, ui) = CameraAndRoot(new Color(0.95f, 0.92f, 0.85f), View);
        SceneUncover.Create();   // lifts the cover a switch left up
        var plot = new GameObject("theme_Plot_Controller");
        var stories = new GameObject("Stories").transform;
        var c = plot.AddComponent<theme_Plot_Controller>();
        c.th = PlotTheme.th1;
        for (int t = 1; t <= 6; t++)
        {
            var root = new GameObject("th" + t, stories);
            // The root stands where the camera looks, so local (0, 0) is the middle of the
            // picture. Floor's local y of -2.55 comes out at world y -1.15.
            root.transform.position = new Vector3(View.X, View.Y, 0);
            Frames(root.transform, t);
            c.ths[t - 1] = root;
            root.SetActive(false);
        }
        Theme1(c, c.ths[0]!.transform);
        Theme2(c, c.ths[1]!.transform);
        Theme3(c, c.ths[2]!.transform);
        StoryPondForThree.Build(c.ths[2]!.transform, StoryLengths[2]);
        Theme4(c, c.ths[3]!.transform);
        Theme5(c, c.ths[4]!.transform);
        Theme6(c, c.ths[5]!.transform);

        var jump = Button(ui, "jump", "btn_skip", 560, -290, 110);
        jump.SetActive(false);
        c.jump = jump;
        plot.AddComponent<Introduction>();
        BackKey(BackType.Title, StartScenes.Title);
    }

    /// <summary>The story's three pictures, cross-faded over the story's length: the problem, the find, the solution.</summary>
    static void Frames(Transform root, int theme)
    {
        // The clips of Theme3 and Theme5 find this object by the path "Frames" under the root;
        // under another name the shake and the glow would lose their target.
        var frames = new GameObject("Frames", root);
        float length = StoryLengths[theme - 1];
        // Neighbouring pictures share their key times, so one fades in while the other fades out.
        // With theme 1's 8.5 s the first swap runs from 2.975 to 3.825 s and the second from 5.95
        // to 6.8 s; the third picture then holds to the end.
        var clip = new AnimationClip("frames", length);
        for (int n = 1; n <= 3; n++)
        {
            // The orders run from -29 to -27, so a later picture covers an earlier one during the
            // fade, while all three stay behind the actors, whose orders start at 3.
            var f = Sprite(frames.transform, "Frame" + n, $"story_{theme}_{n}", new Vector3(0, 0, 5 - n * 0.01f), FrameHeight, -30 + n, FrameWidth);
            (float, float)[] keys = n switch
            {
                1 => new[] { (0f, 1f), (length * 0.35f, 1f), (length * 0.45f, 0f) },
                2 => new[] { (0f, 0f), (length * 0.35f, 0f), (length * 0.45f, 1f), (length * 0.7f, 1f), (length * 0.8f, 0f) },
                _ => new[] { (0f, 0f), (length * 0.7f, 0f), (length * 0.8f, 1f), (length, 1f) },
            };
            clip.SetCurve("Frame" + n, (g, v) => SetAlpha(g, v), keys);
            // The same alpha as the key at time 0, so pictures 2 and 3 do not cover the first one
            // before the clip has taken its first step.
            SetAlpha(f.gameObject, n == 1 ? 1f : 0f);
        }
        Clip(frames, clip, true);
    }

    /// <summary>
    /// A spot on the stories' common ground line: only x varies, and the result is relative to the
    /// story's root.
    /// </summary>
    static Vector3 Floor(Transform root, float x) => new(x, -2.55f, -1f);

    static void Theme1(theme_Plot_Controller c, Transform root)
    {
        c.tree_1 = Skeleton(root, "tree_1", MenuSkeletons.Tree, Floor(root, -5.4f), 0.45f, "idle", true, order: 4);
        c.plant_1 = Skeleton(root, "plant_1", MenuSkeletons.Plant, Floor(root, 1.6f), 0.6f, "idle", true, order: 5);
    }

    static void Theme2(theme_Plot_Controller c, Transform root)
    {
        for (int i = 0; i < 2; i++)
        {
            var robot = new GameObject("robot_2_" + i, root);
            // The robots stand at x -3.2 and 3.2. This outer object carries the place, so the
            // skeleton and the sparks keep small local offsets and move along with it.
            robot.transform.localPosition = Floor(root, -3.2f + 6.4f * i);
            Skeleton(robot.transform, "Robot", MenuSkeletons.Helper, Vector3.Zero, 0.6f, "idle", true, order: 5);
            var sparks = new GameObject("Particle0", robot.transform);
            sparks.transform.localPosition = new Vector3(0, 1.2f, -0.1f);
            var ps = sparks.AddComponent<ParticleSystem>();
            ps.main.startColor = Sun;
            ps.main.startSize = 0.15f;
            ps.main.startLifetime = 0.6f;
            // Without play on awake, switching the sparks' object on is not enough: the particle
            // system has to be played as well.
            ps.main.playOnAwake = false;
            sparks.SetActive(false);
            c.robot_2.Add(robot);
        }
        for (int i = 0; i < 5; i++)
        {
            var puddle = Sprite(root, "water_2_" + i, "route_dot", new Vector3(-4f + 2f * i, -2.75f, -0.5f), 0.3f, 3, 1.8f);   // a round puddle, not a bar
            puddle.color = new Color(0.35f, 0.6f, 0.95f, 0.85f);
            c.water_2.Add(puddle.gameObject);
        }
        for (int i = 0; i < 4; i++)
        {
            // The drips carry on the puddles' numbering, 5 to 8, and follow them in water_2, so
            // keep the two loops in this order. They hang at x -3, -1, 1 and 3, above the gaps
            // between the puddles at -4 to 4.
            var drip = new GameObject("water_2_" + (5 + i), root);
            drip.transform.localPosition = new Vector3(-3f + 2f * i, 2.6f, -0.5f);
            var ps = drip.AddComponent<ParticleSystem>();
            ps.main.startColor = new Color(0.3f, 0.55f, 1f, 0.9f);
            ps.main.startSize = 0.12f;
            ps.main.gravityModifier = 1f;
            ps.emission.rateOverTime = 6f;
            c.water_2.Add(drip);
        }
    }

    static void Theme3(theme_Plot_Controller c, Transform root)
    {
        // the rocks that burst: each a heap of four pieces that fly apart under the physics and fade away
        for (int i = 0; i < 3; i++)
        {
            var rock = new GameObject("suikuai_" + i, root);
            rock.transform.localPosition = Floor(root, -4.6f + 2.3f * i);
            var breaks = rock.AddComponent<DoBreaken>();
            for (int k = 0; k < 4; k++)
            {
                // k % 2 picks the column (x -0.3 or 0.3) and the whole-number k / 2 the row (y 0.3
                // or 0.9): piece 3 lands at (0.3, 0.9), top right of the heap.
                var piece = Sprite(rock.transform, "piece" + k, "gadget_rock" + k, new Vector3((k % 2 - 0.5f) * 0.6f, 0.3f + (k / 2) * 0.6f, 0f), 0.6f, 4, 0.6f);
                var body = piece.gameObject.AddComponent<Rigidbody2D>();
                // Keeps the heap standing: with simulation on, the pieces would fall as soon as
                // the story is shown.
                body.simulated = false;
                breaks.stones.Add(piece.gameObject);
            }
            c.suikuai.Add(rock);
        }
        // Moves only the pictures, not the actors. The swings shrink from 0.12 to 0.05 and end at
        // 0, so the pictures come back to the middle.
        var shake = new AnimationClip("shake", 1.2f)
            .SetCurve("Frames", ClipProperty.LocalPositionX, (0f, 0f), (0.1f, 0.12f), (0.2f, -0.12f), (0.3f, 0.1f), (0.4f, -0.1f), (0.6f, 0.05f), (1.2f, 0f));
        Clip(root.gameObject, shake, false);
    }

    static void Theme4(theme_Plot_Controller c, Transform root)
    {
        // the mine's treasure box, opened by the story as the runner opens it at a level's goal
        var closed = Sprite(root, "End_4", "t4_chest", Floor(root, 5.2f) + new Vector3(0, 0.6f, 0), 1.2f, 4);
        // The open box is a child at zero offset, so it covers the same spot. Only its renderer is
        // off; switching off the closed box's whole object would take the open one with it.
        var open = Sprite(closed.transform, "Open", "t4_chest_open", Vector3.Zero, 1.2f, 4);
        open.enabled = false;
        c.End_4 = closed.gameObject;
        var look = c.End_4.AddComponent<EndBoxLook>();
        look.closed = closed;
        look.open = open;
        c.End_4.AddComponent<EndBoxManage>();
        for (int i = 0; i < 4; i++)
        {
            // The fish wait at x 7.5 to 11.4, beyond the picture's right edge at 6.4, each one
            // further out and 0.9 higher than the last.
            var fish = Sprite(root, "fish_4_" + i, "fish", new Vector3(7.5f + 1.3f * i, -1.2f + 0.9f * i, -0.5f), 0.7f, 6);
            c.fish_4.Add(fish.gameObject);
        }
    }

    static void Theme5(theme_Plot_Controller c, Transform root)
    {
        c.huojian = Skeleton(root, "huojian", MenuSkeletons.Rocket, Floor(root, 3.4f), 0.8f, "idle", true, order: 4);
        c.robot_5 = Skeleton(root, "robot_5", MenuSkeletons.Robot, Floor(root, -2.6f), 0.6f, "idle", true, "lvse", 6);
        var bubble = Sprite(root, "Buble", "bubble", Floor(root, -1.7f) + new Vector3(0, 2.1f, -0.2f), 0.7f, 7);
        bubble.gameObject.SetActive(false);
        c.Buble = bubble.gameObject;
        // Both axes grow by the same 3 % and are back at 1 after 2.8 s, so the pictures keep their
        // shape and a repeat starts without a jump.
        var glow = new AnimationClip("glow", 2.8f)
            .SetCurve("Frames", ClipProperty.LocalScaleX, (0f, 1f), (1.4f, 1.03f), (2.8f, 1f))
            .SetCurve("Frames", ClipProperty.LocalScaleY, (0f, 1f), (1.4f, 1.03f), (2.8f, 1f));
        Clip(root.gameObject, glow, false);
    }

    static void Theme6(theme_Plot_Controller c, Transform root)
    {
        c.robot_6 = Skeleton(root, "robot_6", MenuSkeletons.SpaceRobot, Floor(root, -3.2f), 0.6f, "idle", true, "zise", 6);
        c.Trap_6 = Skeleton(root, "Trap_6", MenuSkeletons.Trap, Floor(root, 2.6f), 0.6f, "idle", true, order: 5);
        // Hidden only after the controller has its reference, through which the trap can be
        // brought in later.
        c.Trap_6.gameObject.SetActive(false);
    }
}
