namespace RoboSteps.Game;

/// <summary>
/// The brand splash: five brand clips one after the other, the logo moving down 15 units in 0.5 s, then the switch
/// to "logo". The clips start 0.7, 1.3, 1.8 and 3.3 s after the first; the switch is asked for 4.1 s after it.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    /// <summary>The logo that moves down at the end.</summary>
    public GameObject? _Tolv;

    public override void Start() => StartCoroutine(Sequence());

    IEnumerator Sequence()
    {
        var audio = App.GetAudio();
        audio.PlayTrackedAudio("tolvane_idea", false, 1f, 1f, null);
        yield return new WaitForSeconds(0.7f);
        audio.PlayTrackedAudio("tolvane_aha", false, 1f, 1f, null);
        yield return new WaitForSeconds(0.6f);
        audio.PlayTrackedAudio("tolvane_water", false, 1f, 1f, null);
        yield return new WaitForSeconds(0.5f);
        audio.PlayTrackedAudio("tolvane_new_brand", false, 1f, 1f, null);
        yield return new WaitForSeconds(1.5f);
        audio.PlayTrackedAudio("tolvane_end", false, 1f, 1f, null);
        yield return new WaitForSeconds(0.3f);
        if (_Tolv)
        {
            var p = _Tolv!.transform.position;
            TweenPosition.Begin(_Tolv, 0.5f, new Vector3(p.X, p.Y - 15f, p.Z));
        }
        yield return new WaitForSeconds(0.5f);
        App.GetLevel().LoadLevelScene("logo", 0.1f, LevelLoadMode.StreamAsync, true, true);
    }
}
