namespace RoboSteps.Game;

/// <summary>Moves an object along the scene path "test1" for ever: 10 s a round, linear, in local coordinates.</summary>
public sealed class PathMove : Behaviour
{
    /// <summary>The object that is moved.</summary>
    public GameObject? obj;
    /// <summary>The move's settings, filled at start.</summary>
    public Dictionary<string, object> args = new();

    public override void Start()
    {
        args["path"] = "test1";
        args["time"] = 10f;
        args["easetype"] = Ease.Linear;
        args["looptype"] = LoopType.Restart;
        args["islocal"] = true;
        args["movetopath"] = false;
        MoveAlongPath();
    }

    /// <summary>Starts the move along the path with the settings of <see cref="args"/>.</summary>
    public void MoveAlongPath()
    {
        if (obj == null) return;
        string path = args.TryGetValue("path", out var p) && p is string s ? s : "test1";
        float time = args.TryGetValue("time", out var t) && t is float f ? f : 10f;
        bool local = !args.TryGetValue("islocal", out var l) || l is true;
        var loop = args.TryGetValue("looptype", out var lt) && lt is LoopType k ? k : LoopType.Restart;
        var ease = args.TryGetValue("easetype", out var e) && e is Ease es ? es : Ease.Linear;
        obj.transform.TweenPathByName(path, time, local).SetEase(ease).SetLoops(-1, loop);
    }
}
