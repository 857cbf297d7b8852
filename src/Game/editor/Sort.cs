using System.Reflection;

namespace RoboSteps.Game;

/// <summary>Forwards a layout request to the grid levels' strip layout on the same object, when it carries one.</summary>
public class Sort : Behaviour
{
    /// <summary>The type name of the grid levels' strip layout.</summary>
    const string GridLayoutType = "SortMix";

    public void ArrangeOrders()
    {
        foreach (var c in GetComponents<Behaviour>())
        {
            if (c.GetType().Name != GridLayoutType) continue;
            var m = c.GetType().GetMethod("ArrangeOrders", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            m?.Invoke(c, null);
            return;
        }
    }
}
