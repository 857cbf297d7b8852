namespace RoboSteps.Game;

/// <summary>
/// The level map's arrow: starts at the level last played and, unless it should stay there, moves on to the
/// first level without stars. Moves fade the arrow out, jump, and fade it in.
/// </summary>
public sealed class ArrowControllerForSix : Behaviour
{
    public List<ButtonAttributeForSix> buttonAttributeForSixes = new();
    public GameObject? Arrow;
    public bool keepAtCurrent;

    public const float FadeTime = 0.23f;

    public override void Start() => StartCoroutine(PlaceArrow());

    public IEnumerator PlaceArrow()
    {
        yield return new WaitForSeconds(0.02f);
        var list = buttonAttributeForSixes;
        string last = App.GetData().SceneObjName;
        int i = list.FindIndex(b => b != null && b.SceneObjName == last);
        if (i >= 0)
        {
            PutArrowAt(list[i].transform);
            if (i == list.Count - 1) keepAtCurrent = false;
            else
            {
                var next = list[i + 1];
                if (next.StarNumber >= 2) keepAtCurrent = true;
                else keepAtCurrent = !(Prefs.GetInt(next.SceneName + "max", 0) < i);
            }
        }
        yield return new WaitForSeconds(0.5f);
        if (keepAtCurrent) yield break;
        int f = list.FindIndex(b => b != null && b.StarNumber == 0);
        if (f < 0) yield break;
        if (f == 0) { PutArrowAt(list[0].transform); yield break; }
        Debug.Log(list[f].SceneObjName);
        PutArrowAt(list[f - 1].transform);
        MoveArrowTo(list[f].transform);
    }

    void PutArrowAt(Transform t)
    {
        if (Arrow != null) Arrow.transform.position = t.position;
    }

    /// <summary>The renderer that fades: the first child of the arrow's first child.</summary>
    Renderer? ArrowRenderer()
    {
        if (Arrow == null || Arrow.transform.childCount == 0) return null;
        var first = Arrow.transform.GetChild(0);
        return first.childCount == 0 ? null : first.GetChild(0).gameObject.GetComponent<Renderer>();
    }

    public void MoveArrowTo(Transform target)
    {
        App.GetAudio().PlaySound("bluecursor_app", App.GetData().actionaudiovolume, 1f);
        Fade(0f);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
        {
            if (target != null && target.gameObject) PutArrowAt(target);
            Fade(1f);
        }, FadeTime));
    }

    void Fade(float alpha)
    {
        var r = ArrowRenderer();
        if (r == null) return;
        var mat = r.material;
        Tweens.To(() => mat.color.a, a => mat.color = mat.color.WithAlpha(a), alpha, FadeTime);
    }
}
