namespace RoboSteps.Engine;

/// <summary>The value a clip curve drives on its target object.</summary>
public enum ClipProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    /// <summary>The z angle of the local rotation, in degrees.</summary>
    LocalEulerZ,
    /// <summary>A value handed to the curve's own callback (an alpha, a colour channel, anything the clip's author needs).</summary>
    Custom,
}
