/*
 * Adds up the stars of the listed grid buttons 0.01 s after waking and hands the total to
 * StarDigits.
 */
namespace RoboSteps.Game;

/// <summary>The grid map's plate with the grid levels' total of stars.</summary>
public sealed class Select_StarNumberForFour : Behaviour
{
    public List<ButtonAttributeForFour> Buttons = new();
    public int starSum;
    public GameObject? Number0, Number1;
    public Transform? NumberTag, tag0, tag00;
    public List<string> NumberSprites = new();

    public override void Awake() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(CountStars, 0.01f));

    void CountStars()
    {
        foreach (var b in Buttons) if (b != null) starSum += b.StarNumber;
        ShowNumber(starSum);
    }

    /// <summary>
    /// A total of 7 hides Number0 and moves NumberTag to tag0; 12 shows 1 and 2 and moves it to
    /// tag00.
    /// </summary>
    public void ShowNumber(int v) => StarDigits.Show(v, Number0, Number1, NumberTag, tag0, tag00, NumberSprites);
}
