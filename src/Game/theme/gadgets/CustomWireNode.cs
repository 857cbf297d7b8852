namespace RoboSteps.Game;

/// <summary>One node of a <see cref="CustomWire"/>: a point the wire passes through.</summary>
public sealed class CustomWireNode : Behaviour
{
    public CustomWire? wire;

    /// <summary>The node's place in its wire's list; -1 when it is not listed.</summary>
    public int GetIndex() => wire == null ? -1 : wire.IndexOf(this);

    /// <summary>The node before this one; for the first node the last one on a closed wire.</summary>
    public CustomWireNode? GetPreviousNode()
    {
        int i = GetIndex();
        if (i < 0) return null;
        if (i > 0) return wire!.GetNode(i - 1);
        return wire!.closeWire ? wire.GetNode(wire.NodeCount - 1) : null;
    }

    /// <summary>The node after this one; for the last node the first one on a closed wire.</summary>
    public CustomWireNode? GetNextNode()
    {
        int i = GetIndex();
        if (i < 0) return null;
        if (i < wire!.NodeCount - 1) return wire.GetNode(i + 1);
        return wire.closeWire ? wire.GetNode(0) : null;
    }

    public void InsertNode(bool before)
    {
        int i = GetIndex();
        if (i >= 0) wire!.InsertNode(i, before);
    }
}
