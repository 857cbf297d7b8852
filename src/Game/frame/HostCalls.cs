namespace RoboSteps.Game;

/// <summary>Calls into a phone's host activity by method name. A desktop has none: the platform host logs them.</summary>
public static class HostCalls
{
    public static object? Call(string method, params object[] args) => Application.Host.CallHost(method, args);
}
