using System.Numerics;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// How much of the world a quality draws: how finely blob shadows are cut, from how far a stretch of scenery
/// and a small model are drawn as their variants for afar, and the draw distance as a share of the scene's
/// fog. The vertices the driver shades on the main thread are most of a frame under software rendering.
/// </summary>
public readonly record struct WorldDetail(int ShadowSegments, float FarDetailDistance, float SmallFarDetailDistance, float DrawDistance)
{
    /// <summary>Across more than this a model is a stretch of scenery (a piece of a road block), not a thing on it.</summary>
    public const float SceneryExtent = 20f;

    /// <summary>From how far a model this many metres across is drawn as its variant for afar.</summary>
    public float FarFrom(float extent) => extent > SceneryExtent ? FarDetailDistance : SmallFarDetailDistance;

    /// <summary>How far anything is drawn: what lies wholly past this is left out.</summary>
    public float Reach(float fogEnd, float farPlane) => MathF.Min(fogEnd * DrawDistance, farPlane);

    /// <summary>The scene's fog, brought nearer in the same share as the reach.</summary>
    public Vector2 Fog(float start, float end, float farPlane) => WorldRenderer.FogRange(start * DrawDistance, end * DrawDistance, farPlane);
}
