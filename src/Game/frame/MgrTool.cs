namespace RoboSteps.Game;

/// <summary>
/// The tool manager on the application object: delayed calls that outlive their caller, actions at random
/// intervals, the press bounce with its 0.5 s guard, gesture switching. A scene switch stops all of it.
/// </summary>
public sealed class MgrTool : Behaviour
{
    public List<TimedAction> timedActions = new();
    public GameObject? lastGuardedObject;
    public float lastGuardTime;

    const float GuardSeconds = 0.5f;

    // ---- delayed calls ----
    public void DelayCall(float seconds, Action? action) => StartCoroutine(DelayCallRoutine(seconds, action));

    /// <summary>Runs the action at the end of the current frame.</summary>
    public void DelayCall(Action? action) => StartCoroutine(EndOfFrameCall(action));

    public IEnumerator DelayCallRoutine(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }

    static IEnumerator EndOfFrameCall(Action? action)
    {
        yield return new WaitForEndOfFrame();
        action?.Invoke();
    }

    // ---- random-interval actions ----
    public void AddRandomIntervalAction(GameObject target, Action action, float min, float max) =>
        Register(new TimedAction { target = target, action = action, minInterval = min, maxInterval = max });

    public void AddRandomIntervalAction(GameObject target, Action<float> onTick, float min, float max) =>
        Register(new TimedAction { target = target, onTick = onTick, minInterval = min, maxInterval = max });

    void Register(TimedAction t)
    {
        t.interval = Tools.RandomRange(t.minInterval, t.maxInterval);
        t.timer = Tools.RandomRange(0f, t.minInterval);
        timedActions.Add(t);
    }

    public override void Update() => TickTimedActions();

    public void TickTimedActions()
    {
        for (int i = 0; i < timedActions.Count;)
        {
            var t = timedActions[i];
            if (!t.target) { timedActions.RemoveAt(i); continue; }
            if (t.timer > t.interval)
            {
                try
                {
                    t.action?.Invoke();
                    t.onTick?.Invoke(t.interval);
                }
                catch (Exception e) { Debug.LogException(e); }
                t.interval = Tools.RandomRange(t.minInterval, t.maxInterval);
                t.timer = 0f;
            }
            else t.timer += Time.deltaTime;
            i++;
        }
    }

    /// <summary>Empties the timed actions and stops every routine on the tool manager (the scene switch calls it).</summary>
    public void StopAllTimedActions()
    {
        timedActions.Clear();
        StopAllCoroutines();
    }

    // ---- press bounces ----
    bool Guarded(GameObject obj) => obj == lastGuardedObject && Time.time - lastGuardTime < GuardSeconds;

    public void BounceObject(GameObject? obj, float delay)
    {
        if (obj == null || Guarded(obj)) return;
        StartCoroutine(Bounce(obj, delay));
    }

    IEnumerator Bounce(GameObject obj, float delay)
    {
        lastGuardedObject = obj;
        lastGuardTime = Time.time;
        yield return new WaitForSeconds(delay);
        if (!obj) yield break;
        Vector3 baseScale = obj.transform.localScale;
        foreach (var (factor, seconds) in new[] { (1.3f, 0.1f), (0.9f, 0.09f), (1.2f, 0.08f), (1.0f, 0.07f), (1.05f, 0.06f), (1.0f, 0.05f) })
        {
            ScaleTween(obj, baseScale * factor, seconds);
            yield return new WaitForSeconds(seconds);
        }
    }

    public void BounceObjectSmall(GameObject? obj, float delay)
    {
        if (obj == null || Guarded(obj)) return;
        StartCoroutine(BounceSmall(obj, delay));
    }

    IEnumerator BounceSmall(GameObject obj, float delay)
    {
        lastGuardedObject = obj;
        lastGuardTime = Time.time;
        Vector3 baseScale = obj.transform.localScale;
        yield return new WaitForSeconds(delay);
        foreach (var (factor, seconds) in new[] { (1.1f, 0.1f), (0.9f, 0.09f), (1.05f, 0.08f), (1.0f, 0.07f) })
        {
            if (!obj) yield break;
            ScaleTween(obj, baseScale * factor, seconds);
            yield return new WaitForSeconds(seconds);
        }
    }

    /// <summary>
    /// The UI scale tween: from the object's current scale to the target over the duration. A bounce step
    /// follows the previous one after waiting its whole duration, so that one has reached its target: its last
    /// frame, which the clock would only step after this call, is taken first.
    /// </summary>
    static void ScaleTween(GameObject obj, Vector3 target, float seconds)
    {
        if (obj.GetComponent<TweenScale>() is { enabled: true } previous) obj.transform.localScale = previous.to;
        TweenScale.Begin(obj, seconds, target);
    }

    /// <summary>Punches the scale by a factor and brings it back 0.1 s later.</summary>
    public void PunchScale(GameObject? obj, float duration, float factor)
    {
        if (obj == null) return;
        var running = obj.GetComponent<TweenScale>();
        if (running != null) DestroyImmediate(running);
        Vector3 remembered = obj.transform.localScale;
        ScaleTween(obj, remembered * factor, duration);
        DelayCall(0.1f, () => { if (obj) ScaleTween(obj, remembered, duration); });
    }

    /// <summary>
    /// Puts the object under the parent and slides it home, while the holder hops up and down by the height.
    /// </summary>
    public void MoveIntoHolder(Transform parent, GameObject obj, GameObject holder, float height, float duration, float delay, Action? done)
        => StartCoroutine(MoveIntoHolderRoutine(parent, obj, holder, height, duration, delay, done));

    IEnumerator MoveIntoHolderRoutine(Transform parent, GameObject obj, GameObject holder, float height, float duration, float delay, Action? done)
    {
        yield return new WaitForSeconds(delay);
        if (!obj || !holder) yield break;
        obj.transform.SetParent(parent, true);
        TweenPosition.Begin(obj, duration, Vector3.Zero);
        holder.transform.TweenMoveY(holder.transform.position.Y + height, duration / 2f).SetEase(Ease.OutQuad);
        yield return new WaitForSeconds(duration / 2f);
        if (holder) holder.transform.TweenMoveY(holder.transform.position.Y - height, duration / 2f).SetEase(Ease.InCubic);
        yield return new WaitForSeconds(duration / 2f);
        done?.Invoke();
    }

    /// <summary>A whole number in [min, max) other than the excluded one; min when no other value exists.</summary>
    public int RandomIntExcept(int min, int max, int except)
    {
        if (max - min <= 0) return min;
        if (max - min == 1 && min == except)
        {
            Debug.LogWarning($"RandomIntExcept: no value in [{min}, {max}) other than {except}");
            return min;
        }
        int v;
        do v = Rng.Range(min, max); while (v == except);
        return v;
    }

    // ---- gesture layer ----
    public void DisableGestures(bool flag)
    {
        if (!flag) return;
        var g = GestureInput.instance;
        if (g != null && g.enabled) g.enabled = false;
    }

    public void EnableGestures(bool flag)
    {
        if (!flag) return;
        var g = GestureInput.instance;
        if (g != null && !g.enabled) g.enabled = true;
    }
}
