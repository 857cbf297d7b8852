namespace RoboSteps.Engine;

/// <summary>Base of the things a routine can wait for.</summary>
public abstract class YieldInstruction { }

/// <summary>Wait this many seconds of game (scaled) time; a wait of 0 still lasts until the next frame.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Wait real (unscaled) seconds; used only where game time must not hold a wait.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

/// <summary>Resume at the end of the current frame, after every update.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resume at the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>Resume in the first frame (after this one) in which the condition is true.</summary>
public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}

/// <summary>A running routine; it belongs to the behaviour that started it.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Behaviour owner = null!;
    internal string? name;
    internal bool isInvoke;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? wait;
    internal bool finished;
    internal long seq;
    internal int waitFrame;
    internal double due;
    internal int steppedFrame = -1;
    public bool IsFinished => finished;
    public string? Name => name;
}
