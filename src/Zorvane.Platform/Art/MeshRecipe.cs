using System.Numerics;

namespace Zorvane.Platform.Art;

public enum Shape { Box, Cylinder, Wedge, Sphere }

/// <summary>One primitive of a model, in the model's own space; cylinders stand along y, wedges slope down towards +z.</summary>
public readonly record struct MeshPart(Shape Shape, Vector3 Center, Vector3 Size, Vector3 EulerDegrees, Rgba Color);

/// <summary>A model built from primitives; the desktop merges its parts into one mesh (one draw call).</summary>
public sealed class MeshRecipe
{
    public MeshRecipe(string name, params MeshPart[] parts) { Name = name; Parts = parts; }
    public string Name { get; }
    public IReadOnlyList<MeshPart> Parts { get; }
    /// <summary>How finely round parts are cut (0: the builder decides by the model's size).</summary>
    public int RoundSegments { get; init; }
    /// <summary>The parts of the model as it is drawn from afar, where its maker draws that itself (none: the builder's own rule).</summary>
    public IReadOnlyList<MeshPart>? FarParts { get; init; }
    /// <summary>
    /// Whether the model stands on ground that hides all of it below its own y = 0 (scenery along the road):
    /// its faces wholly at or under that level are left out, since nothing ever sees them.
    /// </summary>
    public bool StandsOnGround { get; init; }
}
