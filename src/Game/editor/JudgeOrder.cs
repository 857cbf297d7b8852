namespace RoboSteps.Game;

/// <summary>
/// The look of a condition block ("Judge"): in the palette its icon, once placed the whole block with its inner drop
/// area "judgeparent", the icon of the condition it tests (low battery or breakdown), the state button that switches
/// it, and the result marks a run shows when it tests the robot ahead. It holds at most one block (<see cref="Order"/>);
/// an empty condition is allowed and shows its empty drop area. The drag attaches and detaches the held block through
/// the drop area's <see cref="JudgeorderRoot"/>; carrying the condition out is the runner's.
/// </summary>
public class JudgeOrder : Behaviour
{
    /// <summary>The block's look once placed in a strip.</summary>
    public GameObject? JudgeOrderObj;
    /// <summary>The block's palette icon.</summary>
    public GameObject? JudgeOrderIco;
    /// <summary>Where the step pointer aims when a run tests the condition.</summary>
    public GameObject? PointTag;
    /// <summary>The drop area holds a block.</summary>
    public bool hadorder;
    /// <summary>The state button; its collider opens when a guided level waits for the condition to be set.</summary>
    public GameObject? state;
    public GameObject? yes;
    public GameObject? no;
    public GameObject? low_electricity;
    public GameObject? breakdown;
    /// <summary>Shown when the held block is skipped.</summary>
    public GameObject? jump;
    /// <summary>Shown when the held block is carried out.</summary>
    public GameObject? pass;
    /// <summary>The cover shown together with a result.</summary>
    public GameObject? Mask;
    /// <summary>The inner drop area "judgeparent", which carries <see cref="JudgeorderRoot"/>.</summary>
    public GameObject? jude_order_parent;
    /// <summary>The tested condition: true = low battery, false = breakdown.</summary>
    public bool islow_electricity;
    /// <summary>The held block, or none.</summary>
    public GameObject? Order;
    /// <summary>The hint hand at the state button in guided levels.</summary>
    public GameObject? Hand;

    public const string Kind = "Judge";
    public const string DropAreaName = "judgeparent";
    public const string StateButtonName = "状态";
    /// <summary>The action a condition expects inside it: charging for a low battery, repairing for a breakdown.</summary>
    public static string ActionFor(bool lowBattery) => lowBattery ? "chongdian" : "weixiu";

    /// <summary>Shows the icon of the given condition (true: low battery).</summary>
    public void SetConditionKind(bool lowBattery)
    {
        low_electricity?.SetActive(lowBattery);
        breakdown?.SetActive(!lowBattery);
    }

    /// <summary>The run's test result: the held block is carried out (yes, pass) or skipped (no, jump); the cover shows.</summary>
    public void ShowJudgeResult(bool holds)
    {
        yes?.SetActive(holds);
        pass?.SetActive(holds);
        no?.SetActive(!holds);
        jump?.SetActive(!holds);
        Mask?.SetActive(true);
    }

    /// <summary>Hides the result marks and the cover; the condition icon stays.</summary>
    public void HideJudgeResult()
    {
        yes?.SetActive(false);
        no?.SetActive(false);
        jump?.SetActive(false);
        pass?.SetActive(false);
        Mask?.SetActive(false);
    }

    /// <summary>The placed form: the drop area and the whole block show, the palette icon goes.</summary>
    public void ShowPlaced()
    {
        jude_order_parent?.SetActive(true);
        JudgeOrderIco?.SetActive(false);
        JudgeOrderObj?.SetActive(true);
    }
}
