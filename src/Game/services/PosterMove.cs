namespace RoboSteps.Game;

/// <summary>
/// The poster carousel of the promotion view: one step of <see cref="MoveDis"/> sideways at a time, on a drag or by
/// itself after <see cref="autoInterval"/> idle seconds, carrying the poster that leaves the row over to the other end.
/// </summary>
public sealed class PosterMove : Behaviour
{
    public AnimationCurve? _AniCurve;
    public List<GameObject> _PosterLists = new();
    public int MoveDis = 532;
    public float MoveTime = 1f;
    public List<Vector3> targetPositions = new();
    public bool isMoving;
    public float autoInterval = 5f;
    public float idleTime;

    public override void Update()
    {
        if (idleTime > autoInterval)
        {
            idleTime = 0f;
            if (!isMoving)
            {
                isMoving = true;
                StartCoroutine(SlideStep(-1));
            }
        }
        else idleTime += Time.deltaTime;
    }

    /// <summary>Asks for one step (-1: the posters move right, +1: left); a request during a step is dropped but restarts the idle time.</summary>
    public void MoveToPoster(int direction)
    {
        idleTime = 0f;
        if (isMoving) return;
        isMoving = true;
        StartCoroutine(SlideStep(direction));
    }

    public IEnumerator SlideStep(int direction)
    {
        _PosterLists.RemoveAll(p => !p);
        if (_PosterLists.Count <= 2)
        {
            isMoving = false;
            yield break;
        }
        targetPositions.Clear();
        foreach (var poster in _PosterLists)
        {
            var p = poster.transform.localPosition;
            var target = new Vector3(p.X - direction * MoveDis, p.Y, 0f);
            targetPositions.Add(target);
            var tween = TweenPosition.Begin(poster, MoveTime, target);
            var curve = _AniCurve;
            tween.animationCurve = curve == null ? null : curve.Evaluate;
        }
        yield return new WaitForSeconds(MoveTime);
        // every poster stands exactly on its target before the end one is carried over
        for (int i = 0; i < _PosterLists.Count && i < targetPositions.Count; i++)
        {
            if (!_PosterLists[i]) continue;
            if (_PosterLists[i].GetComponent<TweenPosition>() is { } t) t.enabled = false;
            _PosterLists[i].transform.localPosition = targetPositions[i];
        }
        WrapEndPoster(direction);
        isMoving = false;
    }

    /// <summary>Direction +1 carries the left-most poster behind the right-most one; any other the right-most before the left-most.</summary>
    public void WrapEndPoster(int direction)
    {
        var posters = _PosterLists.Where(p => p).ToList();
        if (posters.Count == 0) return;
        GameObject min = posters[0], max = posters[0];
        foreach (var p in posters)
        {
            if (p.transform.localPosition.X < min.transform.localPosition.X) min = p;
            if (p.transform.localPosition.X > max.transform.localPosition.X) max = p;
        }
        if (direction == 1) min.transform.localPosition = max.transform.localPosition + new Vector3(MoveDis, 0, 0);
        else max.transform.localPosition = min.transform.localPosition - new Vector3(MoveDis, 0, 0);
    }
}
