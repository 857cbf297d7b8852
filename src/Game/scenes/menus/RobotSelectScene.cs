/*
 * Builds the robot choice from code: Register hands Build to the scene manager under Name, and
 * Build makes the camera, the lamps, six theme groups of three robots and the back key. The
 * buttons share one Lamp object, so the lamps are made before the robots. SkinsFor picks the skins
 * of each group, and every button carries its own skin and the scene name of its theme's level
 * map.
 */
using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The robot selection "theme_robotselect": for each theme a group of three robots "0", "1", "2" under a row of
/// ceiling lamps; the chosen robot's lamp lights and its skin becomes the robot of the levels.
/// </summary>
public static class RobotSelectScene
{
    public const string Name = "theme_robotselect";
    public static readonly float[] Places = { -4f, 0f, 4f };
    public const float Floor = -2.3f;

    /// <summary>The three skins offered in a theme.</summary>
    public static string[] SkinsFor(int theme)
    {
        var all = MenuSkeletons.Skins;
        // Themes count from 1 and take three skins each, wrapping round. With five skins theme 1
        // gets 0, 1, 2, theme 2 gets 3, 4, 0 and theme 6 starts at 0 again; theme 0 would give
        // index -3 and throw.
        return Enumerable.Range(0, 3).Select(i => all[(3 * (theme - 1) + i) % all.Count]).ToArray();
    }

    [GameInstaller]
    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var (_, ui) = CameraAndRoot(new Color(0.2f, 0.22f, 0.45f));
        SceneUncover.Create();   // lifts the cover a switch left up
        Sprite(null, "Back", "sky_night_plain", new Vector3(0, 0, 5), 7.2f, -20, 12.8f);   // no moon behind the lamps
        Label(ui, "Heading", Text("选一个机器人", "Pick your robot"), 0, 300, 50, Sun);

        var lamp = new GameObject("Lamp").AddComponent<Lamp>();
        for (int i = 0; i < 3; i++)
        {
            var l = Sprite(null, "Lamp" + i, "lamp_off", new Vector3(Places[i], 2.3f, 1), 1.3f, -4);
            var on = Sprite(l.transform, "On", "lamp_on", new Vector3(0, 0, -0.01f), 1.3f, -3);
            // The middle lamp starts lit; this alpha and is_open below must agree.
            on.color = on.color.WithAlpha(i == 1 ? 1f : 0f);
            // The curve finds the lit picture by its child name "On", so renaming that sprite
            // would break the fade.
            var glow = new AnimationClip(Lamp.Clip, 1f).SetCurve("On", (g, v) => SetAlpha(g, v), (0f, 0f), (1f, 1f));
            Clip(l.gameObject, glow, false);
            l.gameObject.AddComponent<LampState>().is_open = i == 1;
            lamp.lamps.Add(l.gameObject);
        }

        var select = new GameObject("RobotSelect").AddComponent<RobotSelect>();
        for (int t = 1; t <= 6; t++)
        {
            // The six groups stand on the same three places and none is switched off here; theme t
            // is entry t - 1 of roobots.
            var group = new GameObject(t.ToString());
            var skins = SkinsFor(t);
            for (int i = 0; i < 3; i++)
            {
                var button = new GameObject(i.ToString(), group.transform);
                button.transform.position = new Vector3(Places[i], Floor, 0);
                var col = button.AddComponent<BoxCollider2D>();
                col.size = new Vector2(2.6f, 3.4f);
                col.offset = new Vector2(0, 1.5f);
                Sprite(button.transform, "Frame", "robot_select_frame", new Vector3(0, 1.0f, 1), 3.6f, -2);   // the robot stands on the frame's disc
                var shadow = Sprite(button.transform, "Shadow", "route_dot", new Vector3(0, 0.05f, 0.5f), 0.3f, -1, 1.4f);
                shadow.color = new Color(0.1f, 0.1f, 0.2f, 0.35f);
                var robot = Skeleton(button.transform, "Robot", MenuSkeletons.Robot, Vector3.Zero, 0.8f, "1_idle", true, skins[i], 4);
                var choice = button.AddComponent<RobotSelectButton>();
                choice.SceneName = LevelMapScene.SceneNameFor(t);
                choice.PlayerSkin = skins[i];
                choice.player = robot;
                choice.Shadow = shadow.gameObject;
                choice.shadowScaleX = 1.4f;
                choice.lamp = lamp;
                // One list takes the buttons of all groups, so robot i of theme t is entry 3 * (t
                // - 1) + i: the middle robot of theme 2 is entry 4, under lamp 1.
                lamp.robot_button.Add(button);
            }
            select.roobots.Add(group);
        }
        BackKey(BackType.Title, StartScenes.Title);
    }
}
