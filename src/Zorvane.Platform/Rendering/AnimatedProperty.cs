namespace Zorvane.Platform.Rendering;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalScale,
    /// <summary>The alpha of the target's <see cref="IAlphaTarget"/> component; keys carry it in x.</summary>
    Alpha,
}
