namespace RoboSteps.Game;

/// <summary>
/// The fail panel's picture of what went wrong: when the panel shows, its icon takes the picture of the last result
/// icon the runner showed over the robot (out of the area to a side, crash, unfinished), so a child who missed the
/// moment still sees why. The runner's icons tell it through their <see cref="FailIconNotice"/>. With no notice
/// since the panel was last hidden, the icon stays hidden.
/// </summary>
public sealed class FailIcon : Behaviour
{
    /// <summary>The holder of the icon and its bubble, shown with the icon.</summary>
    public GameObject? Reason;
    /// <summary>The panel's icon.</summary>
    public SpriteRenderer? Icon;
    /// <summary>The picture of the last result icon shown, or null.</summary>
    public Sprite? lastShown;

    public void Note(Sprite? picture)
    {
        lastShown = picture;
        if (isActiveAndEnabled) Show();
    }

    public override void OnEnable() => Show();

    /// <summary>Hidden by the restart: the next failure brings its own icon.</summary>
    public override void OnDisable() => lastShown = null;

    void Show()
    {
        if (Reason != null) Reason.SetActive(lastShown != null);
        if (Icon != null && lastShown != null) Icon.sprite = Sprite.Create(lastShown.name, Icon.size.X, Icon.size.Y);
    }
}
