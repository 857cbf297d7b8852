namespace RoboSteps.Game;

/// <summary>
/// The separator marks between the blocks of a repeat block's body: every frame the first
/// <see cref="maxOrderNumber"/> children (the marks) are shown and the others hidden. The body strip sets the
/// count (one mark between neighbouring body blocks).
/// </summary>
public class repeatSeparated : Behaviour
{
    /// <summary>How many of the marks are shown.</summary>
    public int maxOrderNumber;

    public override void Update()
    {
        int i = 0;
        foreach (Transform mark in transform)
        {
            bool on = i < maxOrderNumber;
            if (mark.gameObject.activeSelf != on) mark.gameObject.SetActive(on);
            i++;
        }
    }
}
