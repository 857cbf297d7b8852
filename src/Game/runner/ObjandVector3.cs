namespace RoboSteps.Game;

/// <summary>A marker record: a scene object and the cell position (its local position) it was recorded at.</summary>
public struct ObjandVector3
{
    public GameObject? obj;
    public Vector3 vector3;

    public ObjandVector3(GameObject? obj, Vector3 vector3)
    {
        this.obj = obj;
        this.vector3 = vector3;
    }

    /// <summary>No object, position zero.</summary>
    public static ObjandVector3 Empty => default;
}
