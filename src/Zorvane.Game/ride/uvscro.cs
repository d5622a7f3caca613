/*
 * Keeps two running offsets and writes them each late frame to two named textures of the material
 * at materialIndex. The renderer is looked up on demand and kept.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

#pragma warning disable CS8981 // the game's own lower-case name, kept as written

namespace Zorvane.Game.Ride;

/// <summary>Scrolls two texture slots of one of the renderer's materials; the offsets advance even while hidden.</summary>
public sealed class uvscro : Behaviour
{
    public int materialIndex;
    public Vector2 uvAnimationRate = new(1f, 0f);
    public Vector2 uvAnimationRate2 = new(1f, 0f);
    public string textureName = "_MainTex";
    public string textureName2 = "_MainTex";
    public Vector2 uvOffset;
    public Vector2 uvOffset2;

    Renderer? rendererCache;

    protected override void LateFrameTick()
    {
        float dt = Runtime.Current.Clock.deltaTime;
        uvOffset += uvAnimationRate * dt;
        uvOffset2 += uvAnimationRate2 * dt;
        // A failed lookup leaves the cache null, so the search repeats next frame until a renderer
        // is found.
        rendererCache ??= SceneObject.Get<Renderer>();
        var r = rendererCache;
        // The unsigned cast turns a negative index into a huge number, so one comparison rejects
        // -1 as well as Count.
        if (r == null || !r.Enabled || (uint)materialIndex >= (uint)r.materials.Count) return;
        var m = r.materials[materialIndex];
        m.SetTextureOffset(textureName, uvOffset);
        m.SetTextureOffset(textureName2, uvOffset2);
    }
}
