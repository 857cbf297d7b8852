namespace RoboSteps.Game;

/// <summary>
/// The fail panel's sounds, the same in every theme: every time it is shown it plays the failure sounds and mutes
/// the scene. The restart that follows unmutes; should the panel be hidden while the scene is still muted (its
/// restart dropped with it), the panel unmutes as it goes, so the scene is never left silent.
/// </summary>
public sealed class failPanel : Behaviour
{
    public override void OnEnable()
    {
        AudioForAll.PlayWaste();
        AudioForAll.PlaySadKobu();
        ControlAllAudio.Find()?.MuteAllSounds();
    }

    public override void OnDisable()
    {
        if (gameObject.IsDestroyPending) return;
        var control = ControlAllAudio.Find();
        if (control == null || control.isopen || !control.isActiveAndEnabled || control.gameObject.IsDestroyPending) return;
        control.UnmuteAllSounds();
    }
}
