namespace RoboSteps.Game;

/// <summary>The star plates' shared steps: one- or two-digit numbers shown with digit pictures.</summary>
public static class StarDigits
{
    /// <summary>
    /// The last picture of the list whose digit (the part of its name after the last '_', so "digit_7" is 7, and "7"
    /// is 7) equals the digit; the first picture when none does.
    /// </summary>
    public static string? PictureFor(IReadOnlyList<string> pictures, int digit)
    {
        if (pictures == null || pictures.Count == 0) return null;
        string want = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string? found = null;
        foreach (var p in pictures)
        {
            if (p == null) continue;
            int cut = p.LastIndexOf('_');
            if ((cut < 0 ? p : p[(cut + 1)..]) == want) found = p;
        }
        return found ?? pictures[0];
    }

    /// <summary>Shows v with the tens digit on <paramref name="number0"/> (only for v &gt; 9) and the units on <paramref name="number1"/>.</summary>
    public static void Show(int v, GameObject? number0, GameObject? number1, Transform? numberTag, Transform? tag0, Transform? tag00, IReadOnlyList<string> pictures)
    {
        if (v > 9)
        {
            number0?.SetActive(true);
            SetPicture(number0, PictureFor(pictures, v / 10));
            SetPicture(number1, PictureFor(pictures, v % 10));
            if (numberTag != null && tag00 != null) numberTag.position = tag00.position;
        }
        else
        {
            number0?.SetActive(false);
            SetPicture(number1, PictureFor(pictures, v));
            if (numberTag != null && tag0 != null) numberTag.position = tag0.position;
        }
    }

    static void SetPicture(GameObject? go, string? picture)
    {
        if (go == null || picture == null) return;
        if (go.GetComponent<UISprite>() is { } s) s.spriteName = picture;
        else if (go.GetComponent<SpriteRenderer>() is { } r) r.sprite = Sprite.Create(picture, r.sprite?.size.X ?? 1f, r.sprite?.size.Y ?? 1f);
    }
}
