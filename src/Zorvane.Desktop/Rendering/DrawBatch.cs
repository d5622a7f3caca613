using System.Numerics;
using Raylib_cs;

namespace Zorvane.Desktop.Rendering;

/// <summary>What one draw call shares: the mesh, the texture, the tint and the texture transform.</summary>
public readonly record struct BatchKey(int Mesh, uint Texture, uint Tint, Vector4 Uv, bool Unlit);

/// <summary>
/// The transforms of everything drawn with one key this frame; grows once, reused every frame, and taken up
/// for another key once its own is no longer drawn.
/// </summary>
public sealed class DrawBatch
{
    public DrawBatch(BatchKey key, Mesh mesh, Texture2D texture, Color tint, bool meshSeeThrough, bool underlay = false, Vector3 meshCentre = default) =>
        For(key, mesh, texture, tint, meshSeeThrough, underlay, meshCentre);

    /// <summary>Makes the batch one of another key, keeping the room it has for transforms.</summary>
    public void For(BatchKey key, Mesh mesh, Texture2D texture, Color tint, bool meshSeeThrough, bool underlay = false, Vector3 meshCentre = default)
    {
        Key = key; Mesh = mesh; Texture = texture; Tint = tint; Transparent = meshSeeThrough || tint.A < 255; Underlay = underlay;
        MeshCentre = meshCentre;
        Count = 0;
    }

    /// <summary>The middle of the mesh's bounds in its own space: a piece of a road block lies far from its block's origin.</summary>
    public Vector3 MeshCentre { get; private set; }

    public BatchKey Key { get; private set; }
    public Mesh Mesh { get; private set; }
    public Texture2D Texture { get; private set; }
    public Color Tint { get; private set; }
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[4];
    public int Count { get; private set; }
    /// <summary>Drawn after everything solid, without writing depth, so what is behind it still shows.</summary>
    public bool Transparent { get; private set; }
    /// <summary>A wide flat surface (road, ground) that things stand on: drawn after the solid things on it.</summary>
    public bool Underlay { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>The last frame anything was drawn with this key, so a batch no frame uses any more can go.</summary>
    public int LastFrame { get; set; }

    /// <summary>Set each frame for the drawing order.</summary>
    public float Distance { get; set; }

    /// <summary>
    /// Depth of the nearest member's mesh centre along the view (transforms are column-major here). Depth, not
    /// distance: a wide panel straight ahead must count as behind the buttons on it, though its middle is
    /// nearer to the eye than a button at its edge.
    /// </summary>
    public float DepthFrom(Vector3 eye, Vector3 forward)
    {
        float best = float.MaxValue;
        var c = MeshCentre;
        for (int i = 0; i < Count; i++)
        {
            ref var m = ref Transforms[i];
            var centre = new Vector3(m.M11 * c.X + m.M12 * c.Y + m.M13 * c.Z + m.M14,
                m.M21 * c.X + m.M22 * c.Y + m.M23 * c.Z + m.M24, m.M31 * c.X + m.M32 * c.Y + m.M33 * c.Z + m.M34);
            best = MathF.Min(best, Vector3.Dot(centre - eye, forward));
        }
        return best;
    }

    public void Add(in Matrix4x4 columnMajor)
    {
        if (Count == Transforms.Length)
        {
            var grown = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        Transforms[Count++] = columnMajor;
    }
}
