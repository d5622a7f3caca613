/*
 * Samples the painted kerbs at points on the road block and names each colour, first across the
 * road, to find where the kerbs lie, and then along it, to measure the length of the red and white
 * blocks. A sample goes from a point on the block's top to the triangle under it, to texture
 * coordinates, to a texel, and through the vertex colour and the scene's tint. The painted texture
 * is made once and shared, while each test builds its own mesh and reads the scene's material
 * anew.
 */
using System.Numerics;
using Zorvane.Desktop.Art;
using Zorvane.Game.Art;
using Zorvane.Game.Scenes;
using Zorvane.Platform.Rendering;
using Zorvane.Tests.Game.Ride;

namespace Zorvane.Tests.Desktop.Art;

/// <summary>
/// The kerbs are painted in the road texture, which the desktop lays out on its own, while the game sizes the
/// surface they land on: these read the colour a point of the Game scene's road shows through the built mesh's
/// texture coordinates, the scene's tiling and the painted texture, so the two halves cannot drift apart.
/// </summary>
public sealed class RoadTextureTests
{
    static readonly PixelCanvas Texture = SurfaceTextures.Generate(SurfaceTextures.Road)!;

    enum Paint { Asphalt, Red, White, Other }

    [Fact]
    public void Kerbs_LieOutsideTheLanes_OnBothEdges()
    {
        var road = new RoadSurfaceView();
        for (float z = 0f; z < RoadLayout.BlockLength; z += 0.7f)
        {
            for (float x = RoadLayout.RoadLeft + 0.05f; x < RoadLayout.RoadRight - 0.05f; x += 0.1f)
                Assert.Equal(Paint.Asphalt, road.At(x, z));
            foreach (float x in new[] { RoadLayout.RoadLeft - RoadLayout.KerbWidth * 0.5f, RoadLayout.RoadRight + RoadLayout.KerbWidth * 0.5f })
                Assert.Contains(road.At(x, z), new[] { Paint.Red, Paint.White });
            foreach (float x in new[] { RoadLayout.RoadLeft - RoadLayout.ShoulderWidth * 0.6f, RoadLayout.RoadRight + RoadLayout.ShoulderWidth * 0.6f })
                Assert.DoesNotContain(road.At(x, z), new[] { Paint.Red, Paint.White });
        }
    }

    [Fact]
    public void KerbBlocks_KeepTheirRhythm_AcrossTheSeamOfTwoBlocks()
    {
        var road = new RoadSurfaceView();
        float x = RoadLayout.RoadRight + RoadLayout.KerbWidth * 0.5f;
        const float Step = 0.05f;
        var runs = new List<(float start, float length)>();
        Paint current = road.At(x, 0f);
        float start = 0f;
        for (float z = Step; z < 2f * RoadLayout.BlockLength; z += Step)
        {
            // The second lap reads the same block again from its start, as the next block on the
            // road would, so a pattern that does not fit the block's length gives a short or long
            // run at the seam.
            var paint = z < RoadLayout.BlockLength ? road.At(x, z) : road.At(x, z - RoadLayout.BlockLength);
            if (paint == current) continue;
            runs.Add((start, z - start));
            (current, start) = (paint, z);
        }
        Assert.True(runs.Count > 250, "too few kerb blocks: " + runs.Count);
        // The first run is skipped because z = 0 may fall inside a kerb block; the last is never
        // added, since no change of colour ends it. The 0.2 covers the 0.05 steps between samples.
        foreach (var (s, length) in runs.Skip(1))
            Assert.True(MathF.Abs(length - RoadLayout.KerbBlock) < 0.2f, $"a kerb block of {length:0.00} m at {s:0.0} m");
    }

    static Paint Classify(Vector4 c) =>
        c.X < 70 && c.Y < 72 && c.Z < 80 ? Paint.Asphalt
        : c.X > 150 && c.Y < 80 ? Paint.Red
        : c.X > 170 && c.Y > 170 && c.Z > 170 ? Paint.White
        : Paint.Other;

    /// <summary>The texel under a point of a road block's top, in the block's own metres (x across, z from its start).</summary>
    sealed class RoadSurfaceView
    {
        readonly MeshData mesh = MeshBuilder.Build(MeshBook.Find(MeshBook.RoadSurface)!);
        readonly Vector2 scale;
        readonly Vector4 tint;

        public RoadSurfaceView()
        {
            using var world = new RideWorld();
            var material = world.FindAny(GameWorld.FirstBlockName).Transform.Find("RoadSurface")!.SceneObject.Get<Renderer>()!.materials[0];
            scale = material.mainTextureScale;
            var c = material.color;
            tint = new Vector4(c.r, c.g, c.b, 1f);
        }

        public Paint At(float x, float z)
        {
            for (int i = 0; i < mesh.VertexCount; i += 3)
            {
                if (mesh.Normals[i].Y < 0.99f) continue;
                if (Barycentric(new Vector2(x, z), i) is not { } w) continue;
                var uv = mesh.Uvs[i] * w.X + mesh.Uvs[i + 1] * w.Y + mesh.Uvs[i + 2] * w.Z;
                uv *= scale;
                // Tiling keeps only the fraction, so -0.25 reads at 0.75. For a tiny negative
                // value the fraction rounds up to 1, and the remainder then turns the index Width
                // into 0.
                int tx = (int)((uv.X - MathF.Floor(uv.X)) * Texture.Width) % Texture.Width;
                int ty = (int)((uv.Y - MathF.Floor(uv.Y)) * Texture.Height) % Texture.Height;
                var t = Texture[tx, ty];
                var colour = mesh.Colors[i];
                return Classify(new Vector4(t.R * colour.R / 255f, t.G * colour.G / 255f, t.B * colour.B / 255f, 1f) * tint);
            }
            throw new InvalidOperationException($"no road surface under x {x}, z {z}");
        }

        /// <summary>
        /// Gives the weights of the three corners at p, seen from above, or null if p is outside
        /// the triangle. For corners (0, 0), (1, 0), (0, 1) and p (0.25, 0.25) they are 0.5, 0.25
        /// and 0.25. The small negative limit lets a point on a shared edge count, which rounding
        /// could otherwise put outside both triangles.
        /// </summary>
        Vector3? Barycentric(Vector2 p, int i)
        {
            Vector2 a = new(mesh.Positions[i].X, mesh.Positions[i].Z), b = new(mesh.Positions[i + 1].X, mesh.Positions[i + 1].Z),
                c = new(mesh.Positions[i + 2].X, mesh.Positions[i + 2].Z);
            float d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
            float wa = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
            float wb = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
            float wc = 1f - wa - wb;
            return wa >= -1e-5f && wb >= -1e-5f && wc >= -1e-5f ? new Vector3(wa, wb, wc) : null;
        }
    }
}
