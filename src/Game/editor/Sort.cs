namespace RoboSteps.Game;

/// <summary>Forwards a layout request to the grid levels' strip layout on the same object, when it carries one.</summary>
public class Sort : Behaviour
{
    /// <summary>The type name of the grid levels' strip layout.</summary>
    const string GridLayoutType = "SortMix";

    public void ArrangeOrders()
    {
        var layout = ByName.ComponentsNamed(gameObject, GridLayoutType).FirstOrDefault();
        if (layout != null) ByName.Call(layout, "ArrangeOrders");
    }
}
