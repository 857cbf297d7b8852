namespace RoboSteps.Engine;

public enum GuiCommandKind { Texture, Button, Label, ScrollView }

/// <summary>
/// One thing the immediate-mode layer asks the host to draw, in screen pixels with y downward (0, 0 is the top
/// left). <see cref="rect"/> is where it stands on the screen (scroll offsets already applied); only the part
/// inside <see cref="clip"/> is visible. A <see cref="GuiCommandKind.ScrollView"/> command marks the frame of a
/// scroll view (its <see cref="rect"/>); the commands inside it follow it.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind kind,
    Rect rect,
    Rect clip,
    Color color,
    string text,
    int fontSize,
    bool wordWrap,
    Texture2D? texture);
