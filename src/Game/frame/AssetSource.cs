namespace RoboSteps.Game;

/// <summary>Where <see cref="MgrPrefab"/> takes a template from.</summary>
public enum AssetSource
{
    /// <summary>From content packs when the application's asset kind is <see cref="AssetKind.Bundle"/>, else from the resources.</summary>
    Auto = 0,
    /// <summary>Always the resource folder "Prefabs/".</summary>
    Resources = 1,
    /// <summary>Always a content pack.</summary>
    Bundle = 2,
}
