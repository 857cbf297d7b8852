/*
 * Awake shrinks the unlock sprite to nothing, and a press scales whichever sprite matches
 * isLocked. A click holds isBusy for 0.5 s and, if the button is still locked, swaps the sprites
 * through SetLocked, plays the sound and starts the level load. Later clicks find isLocked false
 * and load nothing, unless SetLocked(true) is called in between.
 */
namespace RoboSteps.Game;

/// <summary>A lock-style start button: the first click unlocks it and opens <see cref="_NextLevel"/>.</summary>
public sealed class Home : Behaviour
{
    public GameObject? _LockSprite, _UnlockSprite;
    public string _NextLevel = "";
    public bool isLocked = true;
    public bool isBusy;

    public override void Awake()
    {
        if (_UnlockSprite != null) _UnlockSprite.transform.localScale = Vector3.Zero;
        Detection.AdjustForWideScreen(gameObject, DetectionKind.Home);
    }

    public override void OnPress(bool isPressed)
    {
        if (isBusy) return;
        var shown = isLocked ? _LockSprite : _UnlockSprite;
        if (shown != null) TweenScale.Begin(shown, 0.2f, isPressed ? new Vector3(1.2f, 1.2f, 1.2f) : Vector3.One);
    }

    public override void OnClick()
    {
        if (isBusy) return;
        // Set before the lock test, so a click on an unlocked button also blocks presses and
        // clicks until ReleaseBusy.
        isBusy = true;
        App.GetTool().DelayCall(0.5f, ReleaseBusy);
        if (!isLocked) return;
        SetLocked(false);
        App.GetAudio().PlayTrackedAudio("button_press", false, 1f, 1f, null);
        App.GetLevel().LoadLevelScene(_NextLevel, 0.5f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
    }

    public bool IsLocked() => isLocked;

    public void SetLocked(bool value)
    {
        isLocked = value;
        var shown = value ? _LockSprite : _UnlockSprite;
        var hidden = value ? _UnlockSprite : _LockSprite;
        // Only unlocking activates a sprite; the hidden one is shrunk and faded but stays active.
        if (!value) _UnlockSprite?.SetActive(true);
        if (shown != null)
        {
            TweenScale.Begin(shown, 0.3f, Vector3.One);
            TweenAlpha.Begin(shown, 0.3f, 1f);
            App.GetTool().BounceObject(shown, 0.3f);
        }
        if (hidden != null)
        {
            TweenScale.Begin(hidden, 0.3f, Vector3.Zero);
            TweenAlpha.Begin(hidden, 0.3f, 0f);
        }
    }

    public void ReleaseBusy() => isBusy = false;
}
