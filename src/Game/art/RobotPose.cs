namespace RoboSteps.Game.Art;

/// <summary>The face a robot shows.</summary>
internal enum RobotFace { Normal, Happy, Sad, Surprised }

/// <summary>
/// Where a robot's limbs are (shoulder/hip, elbow/knee, hand/foot, as x, y triples of the 100 x 130 design
/// box), how far the body is lifted and tilted, and which face it shows.
/// </summary>
internal sealed record RobotPose(
    string Name, float[] NearArm, float[] FarArm, float[] NearLeg, float[] FarLeg,
    float Lift, float Tilt, RobotFace Face, bool Glow = false, float HeadTilt = 0f, bool DroopAntenna = false)
{
    public static readonly RobotPose Idle = new("idle",
        new float[] { 52, 56, 54, 45, 51, 35 }, new float[] { 60, 56, 64, 46, 64, 37 },
        new float[] { 46, 34, 46, 21, 45, 10 }, new float[] { 58, 34, 58, 21, 59, 10 }, 0, 0, RobotFace.Normal);

    public static readonly RobotPose[] All =
    {
        Idle,
        new("walk1",
            new float[] { 52, 56, 60, 46, 67, 39 }, new float[] { 60, 56, 50, 47, 42, 42 },
            new float[] { 46, 34, 38, 22, 31, 11 }, new float[] { 58, 34, 64, 23, 69, 13 }, 1, 0, RobotFace.Normal),
        new("walk2",
            new float[] { 52, 56, 44, 47, 37, 42 }, new float[] { 60, 56, 68, 46, 73, 39 },
            new float[] { 46, 34, 52, 23, 57, 13 }, new float[] { 58, 34, 50, 22, 43, 11 }, 0, 0, RobotFace.Normal),
        new("jump",
            new float[] { 52, 56, 32, 62, 16, 75 }, new float[] { 60, 56, 78, 64, 88, 77 },
            new float[] { 46, 34, 37, 26, 43, 16 }, new float[] { 58, 34, 51, 26, 57, 16 }, 5, 0, RobotFace.Happy),
        new("fall",
            new float[] { 52, 56, 34, 58, 18, 67 }, new float[] { 60, 56, 76, 64, 88, 73 },
            new float[] { 46, 34, 38, 24, 30, 18 }, new float[] { 58, 34, 66, 24, 74, 18 }, 2, -14, RobotFace.Surprised),
        new("happy",
            new float[] { 52, 56, 30, 61, 13, 80 }, new float[] { 60, 56, 80, 63, 90, 81 },
            new float[] { 46, 34, 46, 21, 45, 10 }, new float[] { 58, 34, 58, 21, 59, 10 }, 1, 0, RobotFace.Happy),
        new("sad",
            new float[] { 52, 56, 54, 44, 54, 33 }, new float[] { 60, 56, 62, 44, 62, 33 },
            new float[] { 46, 34, 46, 21, 45, 10 }, new float[] { 58, 34, 58, 21, 59, 10 }, -1, 0, RobotFace.Sad, HeadTilt: 7, DroopAntenna: true),
        new("light",
            new float[] { 52, 58, 27, 67, 13, 95 }, new float[] { 60, 56, 64, 46, 64, 37 },
            new float[] { 46, 34, 46, 21, 45, 10 }, new float[] { 58, 34, 58, 21, 59, 10 }, 0, 0, RobotFace.Happy, Glow: true),
    };

    /// <summary>Flying with a jet pack: legs trailing, arms reaching forward.</summary>
    public static readonly RobotPose Fly = new("fly",
        new float[] { 52, 56, 40, 54, 30, 58 }, new float[] { 60, 56, 50, 50, 41, 52 },
        new float[] { 46, 34, 54, 23, 62, 15 }, new float[] { 58, 34, 64, 25, 72, 18 }, 0, 6, RobotFace.Happy);

    /// <summary>The pose of that name, or the idle pose.</summary>
    public static RobotPose Named(string name) => All.FirstOrDefault(x => x.Name == name) ?? Idle;
}
