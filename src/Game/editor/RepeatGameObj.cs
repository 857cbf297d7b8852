namespace RoboSteps.Game;

/// <summary>
/// The count display on a repeat block's count button: which block's count it shows and the pictures of the
/// counts 1 to 5 (entry i shows the count i).
/// </summary>
public class RepeatGameObj : Behaviour
{
    /// <summary>Shows the count.</summary>
    public SpriteRenderer? RepeatNumber;
    /// <summary>The repeat block's record.</summary>
    public Attribute? Attribute;
    /// <summary>Count pictures, indexed by the count; entries 1 to 5 are used.</summary>
    public Sprite?[] number = Array.Empty<Sprite?>();

    /// <summary>The count the child can choose: 1, 2, 3, 4, 5, then 1 again.</summary>
    public const int MaxCount = 5;

    /// <summary>The next count of the button: one more while below 5, back to 1 from 5 or more.</summary>
    public static int NextCount(int count) => count < MaxCount ? count + 1 : 1;

    /// <summary>Steps the record's count and shows it (the count button's press).</summary>
    public void StepCount()
    {
        if (Attribute == null) return;
        Attribute.repeatTimes = NextCount(Attribute.repeatTimes);
        ShowCount(Attribute.repeatTimes);
    }

    /// <summary>Shows the picture of the count (none for a count without a picture).</summary>
    public void ShowCount(int count)
    {
        if (RepeatNumber == null) return;
        RepeatNumber.sprite = count >= 0 && count < number.Length ? number[count] : null;
    }
}
