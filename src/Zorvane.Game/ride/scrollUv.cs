/*
 * Adds rate times frame time to a running offset each late frame and writes it to one texture slot
 * of the material.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Scrolls one texture of a material at a steady rate.</summary>
public sealed class scrollUv : Behaviour
{
    public Vector2 uvAnimationRate = new(1f, 0f);
    public string textureName = "_MainTex";
    public Material? mat;
    public Vector2 uvOffset;

    protected override void Started()
    {
        // A material assigned beforehand wins; with no renderer either, mat stays null and only
        // the offset advances.
        if (mat == null) mat = SceneObject.Get<Renderer>()?.material;
    }

    protected override void LateFrameTick()
    {
        uvOffset += uvAnimationRate * Runtime.Current.Clock.deltaTime;
        mat?.SetTextureOffset(textureName, uvOffset);
    }
}
