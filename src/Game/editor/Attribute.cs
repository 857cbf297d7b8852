namespace RoboSteps.Game;

/// <summary>
/// The record on every command block object (palette blocks, placed blocks, answer blocks, the gap placeholder).
/// Its values come from the block templates; at run time only <see cref="orderType"/>, <see cref="orderIndex"/>,
/// <see cref="Length"/> of blocks with a body and <see cref="repeatTimes"/> change.
/// </summary>
public class Attribute : Behaviour
{
    public AttributeType type;
    /// <summary>The block kind ("left", "right", "light", "fun", ...); never changed.</summary>
    public string order = "";
    /// <summary>1: a palette block that stays in the palette; 0: a block standing in a strip.</summary>
    public int orderType;
    /// <summary>Drawn width along the strip, in scene units.</summary>
    public float Length;
    public Color color = Color.white;
    /// <summary>Place in its strip, written by every layout.</summary>
    public int orderIndex;
    public GameObject? runArea;
    public GameObject? RepeatCollider;
    public GameObject? RepeatAnswer;
    public GameObject? EndPoint;
    public GameObject? Icon;
    public GameObject? RepeatBody;
    public GameObject? repeatTimeobj;
    public GameObject? repeatHand;
    public GameObject? repeatCollider;
    /// <summary>Repeat count; negative repeats without end.</summary>
    public int repeatTimes;
    public repeatSeparated? repeatSeparated;
    public SkeletonAnimation? order_animation;
    public GameObject? order_arrow_obj;

    /// <summary>Puts the body strip and the end piece of a repeat block at their places on the block.</summary>
    public void PlaceLoopParts()
    {
        if (runArea != null) runArea.transform.localPosition = new Vector3(-0.955f, -0.07f, 0f);
        if (EndPoint != null) EndPoint.transform.localPosition = new Vector3(-0.36f, -0.01f, 0f);
    }
}
