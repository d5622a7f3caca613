namespace Zorvane.Platform.Rendering;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalScale,
    /// <summary>
    /// The alpha of the target's <see cref="IAlphaTarget"/>; keys carry it in x. With several on one object
    /// the last attached is driven, so an alpha component put on a widget fades the whole subtree.
    /// </summary>
    Alpha,
}
