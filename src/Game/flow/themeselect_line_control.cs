namespace RoboSteps.Game;

/// <summary>An ornamental line whose segments (its children) light up one after the other, go out, and then the line switches off.</summary>
public sealed class themeselect_line_control : Behaviour
{
    public const float Step = 0.5f;

    public override void OnEnable() => StartCoroutine(PlayLineSequence());

    public IEnumerator PlayLineSequence()
    {
        var segments = transform.Cast<Transform>().ToArray();
        foreach (var s in segments) s.gameObject.SetActive(false);
        foreach (var s in segments)
        {
            s.gameObject.SetActive(true);
            yield return new WaitForSeconds(Step);
        }
        foreach (var s in segments)
        {
            s.gameObject.SetActive(false);
            yield return new WaitForSeconds(Step);
        }
        gameObject.SetActive(false);
    }
}
