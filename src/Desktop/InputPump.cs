using Raylib_cs;
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>
/// Reads Raylib's input after each of its polls (the one at the end of a frame and those the host makes while it
/// waits for the next frame) and hands it to the game at the start of a frame. Raylib keeps only the state of the
/// latest poll, so a press and release that fall between two polls would be lost: key presses are drained from
/// Raylib's queue (each Escape becomes a press and then a release of the back key), and the mouse is read at every
/// poll, so a click is lost only when its press and release fall within one poll interval.
/// </summary>
public sealed class InputPump
{
    enum Kind { Move, Press, Release }
    readonly List<(Kind kind, Vector2 window)> mouse = new();
    int escapes;
    bool down;
    Vector2 last = new(float.NaN, float.NaN);

    /// <summary>Polls Raylib's input now (between frames, while the host waits).</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>Takes what the latest poll saw.</summary>
    public void Collect()
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key == (int)KeyboardKey.Escape) escapes++;
        var pos = Raylib.GetMousePosition();
        if (pos != last) { mouse.Add((Kind.Move, pos)); last = pos; }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !down) { mouse.Add((Kind.Press, pos)); down = true; }
        if (down && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            mouse.Add((Kind.Release, pos));
            down = false;
        }
    }

    /// <summary>
    /// Each tap of Escape as a press and then a release of the back key: the engine takes one change of a key per
    /// frame, so the press shows in this frame and the release in the next, however short the tap was.
    /// </summary>
    public static void QueueBackKeyTaps(int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            Input.QueueKey(KeyCode.Escape, true);
            Input.QueueKey(KeyCode.Escape, false);
        }
    }

    /// <summary>
    /// Queues what was collected since the last frame: the back key always, the mouse as pointer 0 (game pixels,
    /// origin bottom left) unless the pointer is scripted.
    /// </summary>
    public void Feed(Rectangle box, int gw, int gh, bool readMouse)
    {
        QueueBackKeyTaps(escapes);
        escapes = 0;
        if (readMouse)
        {
            Vector2 ToGame(Vector2 win) => new((win.X - box.X) / box.Width * gw, gh - (win.Y - box.Y) / box.Height * gh);
            foreach (var (kind, win) in mouse)
            {
                var p = ToGame(win);
                switch (kind)
                {
                    case Kind.Move: Input.QueueMove(0, p); break;
                    case Kind.Press: Input.QueuePress(0, p); break;
                    case Kind.Release: Input.QueueRelease(0, p); break;
                }
            }
        }
        mouse.Clear();
    }
}
