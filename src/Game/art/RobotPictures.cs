/*
 * Draws the player robot and a small helper robot as layered shapes. Register only stores recipes;
 * they run later, when PictureLibrary.Draw or Nest calls one with a pen and a time. Robot combines
 * the colours of a RobotSkin with the joints, tilt and face of a RobotPose, and SpaceRobot adds a
 * jet pack and a helmet around it. Helper draws the second robot, which HelperTrapped and
 * HelperFree complete with a cage or with stars. Later shapes cover earlier ones, so the order of
 * calls decides what is in front.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The player robot in every skin and pose ("robot_" + skin + "_" + pose, and "robot_" + skin for the
/// idle pose), the sixth theme's jet-pack robot ("robot6_" + skin) and the helper robot, trapped and free.
/// The robot is seen from the side and faces left.
/// </summary>
internal static class RobotPictures
{
    const float RobotWorld = 2.4f;
    /// <summary>
    /// Face also paints the sad eyelids in this colour to hide part of the eyes, so the panel
    /// behind a face must use it too.
    /// </summary>
    static readonly Color Visor = Paint.Rgb(0x1E2A4A);
    static readonly Color Glow = Paint.Rgb(0x7FF3FF);

    public static void Register(PictureSet set)
    {
        foreach (RobotSkin skin in RobotSkin.All)
        {
            // Idle is also in RobotPose.All, so robot_zise and robot_zise_idle draw the same
            // shapes under two names.
            set.Add("robot_" + skin.Name, 100, 130, RobotWorld, p => Robot(p, skin, RobotPose.Idle));
            foreach (RobotPose pose in RobotPose.All)
                set.Add("robot_" + skin.Name + "_" + pose.Name, 100, 130, RobotWorld, p => Robot(p, skin, pose));
            set.AddAnimated("robot6_" + skin.Name, 120, 130, RobotWorld, (p, t) => SpaceRobot(p, skin, t));
        }
        set.Add("helper_trapped", 100, 110, 2.2f, HelperTrapped);
        set.AddAnimated("helper_free", 100, 110, 2.2f, HelperFree);
    }

    /// <summary>The whole robot in the 100 x 130 design box, feet on y = 4 when standing.</summary>
    internal static void Robot(Pen p, RobotSkin skin, RobotPose pose, bool antenna = true)
    {
        // Lift moves the whole robot first, then Tilt turns it about (52, 50), near the middle of
        // the body, so limbs, body and head stay joined.
        Pen b = p.At(0, pose.Lift);
        if (pose.Tilt != 0) b = b.Turned(52, 50, pose.Tilt);
        Color farLimb = Paint.Dark(Paint.Steel, 0.18f), farMain = Paint.Dark(skin.Main, 0.2f);

        // Far limbs go first and in darker tones, so the near leg and the body cover their upper
        // ends.
        Limb(b, pose.FarLeg, farLimb, 8);
        Foot(b, pose.FarLeg, Paint.Dark(skin.Dark, 0.2f));
        Limb(b, pose.FarArm, farLimb, 8);
        b.OCircle(pose.FarArm[4], pose.FarArm[5], 6, farMain, 3, Paint.Ink);
        Limb(b, pose.NearLeg, Paint.Steel, 9);
        Foot(b, pose.NearLeg, skin.Dark);

        // Body.
        b.ORoundRect(28, 32, 48, 32, 12, skin.Main, 4, Paint.Ink);
        b.RoundRect(31, 52, 42, 9, 4.5f, Paint.Alpha(Paint.White, 0.22f));
        b.RoundRect(34, 37, 24, 19, 6, skin.Light);
        Heart(b, 46, 47, 1f, Paint.Pink);
        b.RoundRect(71, 40, 7, 16, 3.5f, skin.Dark);
        b.Rect(46, 62, 12, 6, Paint.SteelDark);

        // The head turns about the neck, on top of the body's tilt. The minus sign makes a
        // positive HeadTilt turn the opposite way to a positive Tilt.
        Pen h = pose.HeadTilt != 0 ? b.Turned(52, 64, -pose.HeadTilt) : b;
        Head(h, skin, pose, antenna);

        // The near arm comes after the head because raised arms, as in the jump pose, pass in
        // front of it.
        Limb(b, pose.NearArm, Paint.Steel, 9);
        b.OCircle(pose.NearArm[4], pose.NearArm[5], 6.5f, skin.Main, 3, Paint.Ink);
        b.Circle(pose.NearArm[4] - 1.5f, pose.NearArm[5] + 1.5f, 2.2f, Paint.Alpha(Paint.White, 0.5f));
    }

    /// <summary>
    /// j holds three joints as x, y pairs; an array shorter than six throws. The ink stroke is 6
    /// wider than the coloured one, leaving a 3-unit outline on each side.
    /// </summary>
    static void Limb(Pen p, float[] j, Color c, float t)
    {
        p.RPath(t + 6, Paint.Ink, j[0], j[1], j[2], j[3], j[4], j[5]);
        p.RPath(t, c, j[0], j[1], j[2], j[3], j[4], j[5]);
        p.Circle(j[2], j[3], t * 0.35f, Paint.Alpha(Paint.Ink, 0.3f));
    }

    /// <summary>
    /// The foot reaches 12 units left of the ankle but only 6 right, since the robot faces left.
    /// The idle near leg ends at (45, 10), which puts the sole at y = 4.
    /// </summary>
    static void Foot(Pen p, float[] leg, Color c)
    {
        float fx = leg[4], fy = leg[5];
        p.ORoundRect(fx - 12, fy - 6, 18, 9, 4.5f, c, 3, Paint.Ink);
        p.RoundRect(fx - 10, fy - 1, 12, 2.5f, 1.2f, Paint.Alpha(Paint.White, 0.3f));
    }

    /// <summary>
    /// At s = 1 the triangle's upper corners, 6.6 to each side, land almost exactly on the edges of
    /// the two circles, so the outline has no step.
    /// </summary>
    internal static void Heart(Pen p, float cx, float cy, float s, Color c)
    {
        p.Circle(cx - 3.2f * s, cy + 2 * s, 3.6f * s, c);
        p.Circle(cx + 3.2f * s, cy + 2 * s, 3.6f * s, c);
        p.Tri(cx - 6.6f * s, cy + 0.8f * s, cx + 6.6f * s, cy + 0.8f * s, cx, cy - 6 * s, c);
    }

    static void Head(Pen p, RobotSkin skin, RobotPose pose, bool antenna)
    {
        // Drawn before the head, which reaches up to y = 102 and so hides the stem's start at y =
        // 100.
        if (antenna)
        {
            // Drooping is tested first, so a pose with both flags set would droop without a glow.
            if (pose.DroopAntenna)
            {
                p.RPath(4, Paint.SteelDark, 54, 100, 60, 109, 67, 108);
                p.OCircle(69, 106, 5, skin.Accent, 3, Paint.Ink);
            }
            else
            {
                if (pose.Glow)
                {
                    p.Circle(56, 117, 12, Paint.Alpha(Paint.GoldLight, 0.35f));
                    p.Circle(56, 117, 9, Paint.Alpha(Paint.GoldLight, 0.5f));
                }
                p.RLine(54, 100, 56, 113, 4, Paint.SteelDark);
                p.OCircle(56, 117, 5, pose.Glow ? Paint.GoldLight : skin.Accent, 3, Paint.Ink);
            }
        }
        p.ORoundRect(22, 66, 58, 36, 14, skin.Main, 4, Paint.Ink);
        p.RoundRect(27, 93, 46, 6, 3, Paint.Alpha(Paint.White, 0.25f));
        p.OCircle(71, 83, 6, skin.Accent, 3, Paint.Ink);
        p.Circle(71, 83, 2.2f, Paint.Dark(skin.Accent, 0.3f));
        p.RoundRect(19, 71, 40, 25, 10, Visor);
        p.RoundRect(24, 89, 16, 4, 2, Paint.Alpha(Paint.White, 0.18f));
        Face(p, pose.Face, 29, 45, 83);
    }

    /// <summary>Eyes at (ex1, ey) and (ex2, ey) on a dark visor, looking left, and a mouth under them.</summary>
    internal static void Face(Pen p, RobotFace face, float ex1, float ex2, float ey)
    {
        // Only positions follow the eyes, while sizes are fixed. Eyes at 29 and 45 centre the
        // mouth on 37; the helper's 44 and 56 centre it on 50.
        float mx = (ex1 + ex2) / 2f;
        switch (face)
        {
            case RobotFace.Happy:
                foreach (float ex in new[] { ex1, ex2 }) p.RArc(ex, ey - 1, 4.5f, 25, 155, 3, Paint.White);
                p.PolyPoints(Glow, Shapes.EllipseArc(mx, ey - 6, 7, 6, 180, 360, 12));
                p.PolyPoints(Paint.Rgb(0xFF7FA8), Shapes.EllipseArc(mx, ey - 9.5f, 3.5f, 2.5f, 180, 360, 8));
                break;
            case RobotFace.Sad:
                foreach (float ex in new[] { ex1, ex2 })
                {
                    p.Ellipse(ex, ey - 1, 4.5f, 5, Paint.White);
                    p.Circle(ex - 1.2f, ey - 2.5f, 2.6f, Paint.Ink);
                }
                p.Poly(Visor, ex1 - 7, ey + 6, ex1 + 6, ey + 6, ex1 + 6, ey + 1.5f);
                p.Poly(Visor, ex2 - 6, ey + 6, ex2 + 7, ey + 6, ex2 - 6, ey + 1.5f);
                // The top part of a circle gives a frown; the normal face uses the bottom part,
                // 205 to 335 degrees, and smiles.
                p.RArc(mx, ey - 12, 6, 35, 145, 2.6f, Glow);
                break;
            case RobotFace.Surprised:
                foreach (float ex in new[] { ex1, ex2 })
                {
                    p.Circle(ex, ey, 6, Paint.White);
                    p.Circle(ex - 1, ey, 2.4f, Paint.Ink);
                }
                p.Ring(mx, ey - 9, 3, 2.5f, Glow);
                break;
            default:
                foreach (float ex in new[] { ex1, ex2 })
                {
                    p.Ellipse(ex, ey, 4.8f, 6.2f, Paint.White);
                    p.Circle(ex - 1.6f, ey - 0.5f, 3f, Paint.Ink);
                    p.Circle(ex - 2.8f, ey + 2f, 1.2f, Paint.White);
                }
                p.RArc(mx, ey - 4, 6, 205, 335, 2.6f, Glow);
                break;
        }
    }

    static void SpaceRobot(Pen p, RobotSkin skin, double t)
    {
        // Taking the time modulo 1000 before the cast keeps the float small, as a large one is too
        // coarse for smooth motion. bob stays between -2 and 2, with a cycle of about 2.1 seconds.
        float bob = 2f * MathF.Sin((float)(t % 1000.0) * 3f);
        Pen b = p.At(4, 2 + bob);
        // Robot applies the pose's tilt itself, so it gets the untilted b, while pack and helmet
        // repeat the same turn to stay aligned. They leave out Lift, which works because Fly.Lift
        // is 0.
        Pen pack = b.Turned(52, 50, RobotPose.Fly.Tilt);
        // The jet pack behind the robot, and its flame.
        float flick = 0.5f + 0.5f * MathF.Sin((float)(t % 1000.0) * 23f);
        // flick runs from 0 to 1, so the outer flame's tip moves between y = 12 and 6, the inner
        // one's between 20 and 16.
        pack.Poly(Paint.Rgb(0xFF8E25, 0.9f), 78, 34, 90, 34, 84, 12 - 6 * flick);
        pack.Poly(Paint.Rgb(0xFFE066), 80.5f, 34, 87.5f, 34, 84, 20 - 4 * flick);
        pack.ORoundRect(74, 34, 20, 32, 8, Paint.SteelDark, 4, Paint.Ink);
        pack.RoundRect(77, 56, 14, 6, 3, Paint.Alpha(Paint.White, 0.3f));
        pack.Rect(77, 30, 14, 5, Paint.Dark(Paint.SteelDark, 0.3f));
        // The antenna's ball, centred at y = 117, would stick out of the helmet, whose top is at
        // 84 + 33 = 117.
        Robot(b, skin, RobotPose.Fly, antenna: false);
        // The helmet over the head.
        Pen helm = b.Turned(52, 50, RobotPose.Fly.Tilt);
        helm.Circle(51, 84, 33, Paint.Alpha(Paint.Rgb(0xBDEBFF), 0.22f));
        helm.Ring(51, 84, 33, 3.5f, Paint.Alpha(Paint.White, 0.75f));
        helm.Arc(51, 84, 27, 110, 150, 3.5f, Paint.Alpha(Paint.White, 0.8f));
    }

    // ---- the helper robot ----

    static readonly Color HelperBody = Paint.Rgb(0xFF9F43);

    static void Helper(Pen p, RobotFace face, bool wave, double t)
    {
        // Little legs, a round body, a dome head; it faces the viewer.
        p.ORoundRect(37, 6, 9, 14, 4, Paint.Steel, 3, Paint.Ink);
        p.ORoundRect(54, 6, 9, 14, 4, Paint.Steel, 3, Paint.Ink);
        // Swings between -10 and 10 about once a second. At 10 the waving hand is at (87, 70)
        // instead of (84, 66).
        float armUp = wave ? 10f * MathF.Sin((float)(t % 1000.0) * 6f) : 0f;
        p.RPath(12, Paint.Ink, 30, 34, 20, 26);
        p.RPath(6, Paint.Steel, 30, 34, 20, 26);
        p.OCircle(19, 25, 4.5f, HelperBody, 3, Paint.Ink);
        if (wave)
        {
            p.RPath(12, Paint.Ink, 70, 36, 80, 50, 84 + armUp * 0.3f, 64 + armUp * 0.4f);
            p.RPath(6, Paint.Steel, 70, 36, 80, 50, 84 + armUp * 0.3f, 64 + armUp * 0.4f);
            p.OCircle(84 + armUp * 0.3f, 66 + armUp * 0.4f, 4.5f, HelperBody, 3, Paint.Ink);
        }
        else
        {
            p.RPath(12, Paint.Ink, 70, 34, 80, 26);
            p.RPath(6, Paint.Steel, 70, 34, 80, 26);
            p.OCircle(81, 25, 4.5f, HelperBody, 3, Paint.Ink);
        }
        // The body hides the inner ends of the legs and arms, so it must follow them.
        p.ORoundRect(28, 16, 44, 30, 13, Paint.Cream, 4, Paint.Ink);
        p.RoundRect(30, 27, 40, 8, 4, HelperBody);
        p.Circle(50, 31, 3, Paint.GoldLight);
        p.RLine(50, 78, 50, 86, 3.5f, Paint.SteelDark);
        p.OCircle(50, 89, 4, Paint.Pink, 2.5f, Paint.Ink);
        p.OCircle(50, 60, 20, HelperBody, 4, Paint.Ink);
        p.Arc(50, 60, 15, 100, 150, 3, Paint.Alpha(Paint.White, 0.5f));
        p.RoundRect(36, 51, 28, 17, 8, Visor);
        Face(p, face, 44, 56, 61);
    }

    static void HelperTrapped(Pen p)
    {
        Helper(p, RobotFace.Sad, false, 0);
        p.Circle(73, 73, 3, Paint.Rgb(0x8FD8FF));
        p.Tri(70.4f, 74.5f, 75.6f, 74.5f, 73, 80, Paint.Rgb(0x8FD8FF));
        // The cage in front.
        Color bar = Paint.Rgb(0x8A94AA);
        p.RArc(50, 70, 34, 0, 180, 9, Paint.Ink);
        p.Arc(50, 70, 34, 0, 180, 4, bar);
        foreach (float x in new[] { 16f, 37f, 63f, 84f })
        {
            // Ends the bar on the arch by the circle equation: x = 37 gives 70 + sqrt(1156 - 169),
            // about 101.4, and x = 16 gives 70. Max prevents a NaN for a bar placed beyond the
            // arch.
            float top = 70 + MathF.Sqrt(MathF.Max(0, 34 * 34 - (x - 50) * (x - 50)));
            p.RLine(x, 8, x, top, 8, Paint.Ink);
            p.RLine(x, 8, x, top, 4, bar);
        }
        p.ORoundRect(8, 3, 84, 8, 4, Paint.SteelDark, 3, Paint.Ink);
        p.OCircle(50, 106, 3.5f, Paint.Gold, 2.5f, Paint.Ink);
        Lock(p, 50, 22, 0.3f);
    }

    /// <summary>
    /// Puts the point (50, 6) of the lock's own drawing at (cx, bottom): for 50, 22 and 0.3 the
    /// pen's origin becomes (35, 20.2).
    /// </summary>
    static void Lock(Pen p, float cx, float bottom, float s) =>
        UiPictures.Lock(p.At(cx - 50 * s, bottom - 6 * s, s));

    static void HelperFree(Pen p, double t)
    {
        Helper(p, RobotFace.Happy, true, t);
        // The second star uses 1 - k, so it shrinks while the others grow: k = 0 gives sizes 7, 7
        // and 5, k = 1 gives 9, 5 and 6.5.
        float k = Paint.Pulse(t, 0.8);
        p.PolyPoints(Paint.Gold, Shapes.Star(18, 80, 7 + 2 * k, 3, 4, 90));
        p.PolyPoints(Paint.Gold, Shapes.Star(26, 98, 5 + 2 * (1 - k), 2, 4, 90));
        p.PolyPoints(Paint.GoldLight, Shapes.Star(82, 96, 5 + 1.5f * k, 2, 4, 90));
    }
}
