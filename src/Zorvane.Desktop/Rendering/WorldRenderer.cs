using Zorvane.Platform.Mathx;
using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Art;
using Zorvane.Desktop.Window;
using Zorvane.Platform.Art;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Physics;
using ModelCamera = Zorvane.Platform.Rendering.Camera;
using ModelRenderer = Zorvane.Platform.Rendering.Renderer;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// Draws what the main camera of the model sees: live, visible renderers grouped by mesh, texture,
/// tint and texture transform, each group one draw (instanced when it has several members), then
/// soft blob shadows under vehicles, then see-through surfaces. The game's left-handed axes are
/// mirrored in x on the way in, so right in the game is right on screen.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    static readonly Vector3 SunDirection = MeshData.Mirror(Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f)));
    static readonly Vector3 SunColor = new(0.9f, 0.86f, 0.78f), Ambient = new(0.46f, 0.5f, 0.6f);
    const float FogStart = 150f, FogEnd = 420f;

    readonly LitShader shader = new();
    readonly TextureLibrary textures;
    readonly List<Mesh> meshes = new();
    readonly List<bool> seeThrough = new(), underlay = new();
    readonly List<Vector3> centres = new();
    readonly List<int> farVariant = new();
    readonly List<float> farFrom = new();
    readonly WorldDetail detail;
    readonly Dictionary<string, int> meshIndex = new(StringComparer.Ordinal);
    readonly HashSet<string> unknownMeshes = new(StringComparer.Ordinal);
    readonly Dictionary<BatchKey, DrawBatch> batches = new();
    readonly List<DrawBatch> used = new();
    readonly List<BatchKey> stale = new();
    readonly Stack<DrawBatch> spare = new();
    int frame;
    readonly int placeholderMesh, shadowMesh;
    readonly Material[] materials = new Material[4];

    /// <summary>Uploads meshes already built (see <see cref="MeshBuilder.BuildAll"/>) and compiles the world's shaders.</summary>
    public WorldRenderer(IEnumerable<(string Name, MeshData Data)> built, WorldDetail detail, SpriteSheet? sprites = null)
    {
        this.detail = detail;
        textures = new TextureLibrary(sprites);
        if (!shader.IsValid) Log.Warn("the world shader did not compile; drawing with the default one");
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = Raylib.LoadMaterialDefault();
            if (shader.IsValid) materials[i].Shader = shader.For(instanced: (i & 1) != 0, plain: (i & 2) != 0);
        }
        foreach (var (name, data) in built)
            if (!meshIndex.ContainsKey(name)) meshIndex[name] = Add(data);
        foreach (var (name, index) in meshIndex)
            if (meshIndex.TryGetValue(name + MeshBuilder.FarSuffix, out int far)) farVariant[index] = far;
        placeholderMesh = Add(MeshBuilder.Build(new MeshRecipe("placeholder",
            new MeshPart(Shape.Box, Vector3.Zero, Vector3.One, Vector3.Zero, new Rgba(255, 0, 200)))));
        shadowMesh = Add(ShadowDisc(detail.ShadowSegments));
    }

    /// <summary>Draw calls issued for the world in the last frame.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Vertices sent for the world in the last frame (software rendering pays for each).</summary>
    public int Vertices { get; private set; }

    int Add(MeshData data)
    {
        meshes.Add(GpuMesh.Upload(data));
        bool alpha = false;
        foreach (var c in data.Colors) alpha |= c.A < 255;
        seeThrough.Add(alpha);
        farVariant.Add(-1);
        var (min, max) = data.Bounds();
        farFrom.Add(detail.FarFrom((max - min).Length()));
        centres.Add(MeshData.Mirror((min + max) * 0.5f));
        underlay.Add(DrawOrder.IsUnderlay(min, max));
        return meshes.Count - 1;
    }

    /// <summary>
    /// Draws the world into the canvas box of the current target (pixels, top-left origin): sky first,
    /// then the 3D view with the box's own aspect, so letterbox bars never stretch the picture.
    /// </summary>
    public void Draw(Runtime rt, Letterbox box, (int Width, int Height) framebuffer, ViewEffects effects)
    {
        DrawCalls = 0;
        Vertices = 0;
        int x = (int)MathF.Round(box.OffsetX), y = (int)MathF.Round(box.OffsetY);
        int w = Math.Max(1, (int)MathF.Round(box.Width)), h = Math.Max(1, (int)MathF.Round(box.Height));
        var cam = rt.Views.MainCamera;
        if (cam == null)
        {
            DrawEmpty(box);
            return;
        }
        var sky = cam.backgroundColor;
        var horizon = new Color(To8(sky.r), To8(sky.g), To8(sky.b), 255);
        // The camera's background is the horizon and the fog colour; a clear costs far less than a quad.
        if (x == 0 && y == 0 && w >= framebuffer.Width && h >= framebuffer.Height) Raylib.ClearBackground(horizon);
        else { Raylib.DrawRectangle(x, y, w, h, horizon); DrawCalls++; }

        float reach = detail.Reach(FogEnd, cam.farClipPlane);
        Collect(rt, cam.Transform.position, reach);
        Begin3D(cam, effects, x, y, w, h, framebuffer.Height);
        SetLight(cam, sky);
        DrawOrder.Sort(used, MeshData.Mirror(cam.Transform.position), MeshData.Mirror(cam.Transform.forward), reach);
        foreach (var b in used) if (!b.Transparent) Issue(b);
        Rlgl.DisableDepthMask();
        foreach (var b in used) if (b.Transparent) Issue(b);
        Rlgl.EnableDepthMask();
        End3D(framebuffer);
    }

    /// <summary>What the world shows without a camera (loading screens): a plain dark box; needs nothing built.</summary>
    public static void DrawEmpty(Letterbox box)
    {
        int x = (int)MathF.Round(box.OffsetX), y = (int)MathF.Round(box.OffsetY);
        int w = Math.Max(1, (int)MathF.Round(box.Width)), h = Math.Max(1, (int)MathF.Round(box.Height));
        Raylib.DrawRectangle(x, y, w, h, new Color(12, 14, 20, 255));
    }

    void SetLight(ModelCamera cam, Platform.Rendering.Color sky)
    {
        var fog = new Vector3(sky.r, sky.g, sky.b);
        var eye = MeshData.Mirror(cam.Transform.position);
        var light = cam.SceneObject.Get<Platform.Rendering.WorldLighting>();
        var fogRange = detail.Fog(light?.fogStart ?? FogStart, light?.fogEnd ?? FogEnd, cam.farClipPlane);
        if (light == null)
        {
            shader.SetFrame(SunDirection, SunColor, Ambient, fog, fogRange, eye);
            return;
        }
        var sun = new Vector3(light.sunColor.r, light.sunColor.g, light.sunColor.b);
        var ambient = new Vector3(light.ambientColor.r, light.ambientColor.g, light.ambientColor.b);
        shader.SetFrame(SunDirection, sun, ambient, fog, fogRange, eye);
    }

    /// <summary>
    /// Where the fog begins and where it is whole: never past the far plane, and the start always before the
    /// end, so a camera that sees less far than the fog begins (a menu's) is not drowned in fog.
    /// </summary>
    public static Vector2 FogRange(float start, float end, float far)
    {
        float whole = MathF.Min(MathF.Max(end, start + 1f), far);
        return new Vector2(MathF.Min(start, whole - 1f), whole);
    }

    // As the library's own 3D mode, but into a viewport of the box with the box's aspect.
    static void Begin3D(ModelCamera cam, ViewEffects effects, int x, int y, int w, int h, int fbHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, fbHeight - y - h, w, h);
        float near = Math.Max(0.01f, cam.nearClipPlane), far = Math.Max(near + 1f, cam.farClipPlane);
        Rlgl.SetClipPlanes(near, far);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        float aspect = w / (float)h;
        var projection = cam.orthographic
            ? Raymath.MatrixOrtho(-cam.orthographicSize * aspect, cam.orthographicSize * aspect, -cam.orthographicSize, cam.orthographicSize, near, far)
            : Raymath.MatrixPerspective((cam.fieldOfView + effects.ExtraFieldOfView) * MathF.PI / 180f, aspect, near, far);
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var (position, forward, up) = effects.View(cam);
        var eye = MeshData.Mirror(position);
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(eye, eye + MeshData.Mirror(forward), MeshData.Mirror(up)));
        Rlgl.EnableDepthTest();
    }

    static void End3D((int Width, int Height) framebuffer)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, framebuffer.Width, framebuffer.Height);
    }

    /// <summary>How many frames a batch is kept unused before it is taken up for another key.</summary>
    public const int BatchesKeptFor = 60;

    void Collect(Runtime rt, Vector3 eye, float fogEnd)
    {
        foreach (var b in used) b.Clear();
        used.Clear();
        if (++frame % BatchesKeptFor == 0) DropStaleBatches();
        var renderers = rt.Views.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsLive || !r.isVisible || r.meshName.Length == 0) continue;
            if (BeyondFog(r, eye, fogEnd)) continue;
            int mesh = MeshFor(r);
            if (farVariant[mesh] >= 0 && NearestDistance(r.WorldBox, eye) > farFrom[mesh]) mesh = farVariant[mesh];
            var material = r.materials.Count > 0 ? r.materials[0] : null;
            var world = r.Transform.LocalToWorld;
            if (mesh == placeholderMesh) world = Matrix4x4.CreateScale(r.boundsSize) * Matrix4x4.CreateTranslation(r.boundsCenter) * world;
            var texture = textures.Get(material?.mainTexture, out var region);
            var c = material?.color ?? Platform.Rendering.Color.white;
            var tint = new Color(To8(c.r), To8(c.g), To8(c.b), To8(c.a));
            var uv = material == null ? new Vector4(0, 0, 1, 1) : new Vector4(material.mainTextureOffset, material.mainTextureScale.X, material.mainTextureScale.Y);
            // A picture that shares its texture with others: the surface's own texture transform, then into its region.
            uv = new Vector4(uv.X * region.Z + region.X, uv.Y * region.W + region.Y, uv.Z * region.Z, uv.W * region.W);
            bool unlit = material != null && (material.emissive || material.mainTexture == SurfaceTextures.Sky);
            Batch(new BatchKey(mesh, texture.Id, Pack(tint), uv, unlit), texture, tint).Add(ToRender(world));
            if (IsVehicle(r)) Batch(new BatchKey(shadowMesh, textures.White.Id, 0, new Vector4(0, 0, 1, 1), true), textures.White, new Color(0, 0, 0, 254)).Add(ToRender(ShadowUnder(r)));
        }
    }

    DrawBatch Batch(BatchKey key, Texture2D texture, Color tint)
    {
        if (!batches.TryGetValue(key, out var batch))
        {
            if (spare.TryPop(out batch)) batch.For(key, meshes[key.Mesh], texture, tint, seeThrough[key.Mesh], underlay[key.Mesh], centres[key.Mesh]);
            else batch = new DrawBatch(key, meshes[key.Mesh], texture, tint, seeThrough[key.Mesh], underlay[key.Mesh], centres[key.Mesh]);
            batches[key] = batch;
        }
        if (batch.Count == 0)
        {
            used.Add(batch);
            batch.LastFrame = frame;
        }
        return batch;
    }

    // A scrolling texture or a fading tint makes a new key every frame, and each batch keeps its transforms:
    // kept for ever, they grew the window by a megabyte or so a minute of riding. The batches of keys no
    // longer drawn serve the new ones, so the frame allocates none once there are enough.
    void DropStaleBatches()
    {
        foreach (var (key, batch) in batches)
            if (frame - batch.LastFrame >= BatchesKeptFor) stale.Add(key);
        foreach (var key in stale)
        {
            batches.Remove(key, out var batch);
            spare.Push(batch!);
        }
        stale.Clear();
    }

    int MeshFor(ModelRenderer r)
    {
        if (meshIndex.TryGetValue(r.meshName, out int index)) return index;
        if (unknownMeshes.Add(r.meshName)) Log.Warn("no mesh named \"" + r.meshName + "\" (on \"" + r.SceneObject.Name + "\"); drawing a placeholder box");
        return placeholderMesh;
    }

    // Wholly past the end of the fog a model is drawn in the fog's colour over ground of the same colour;
    // leaving it out saves its vertices. A bounding sphere keeps the test cheap and on the safe side.
    static bool BeyondFog(ModelRenderer r, Vector3 eye, float fogEnd)
    {
        OrientedBox box = r.WorldBox;
        float reach = (box.AxisX * box.Half.X).Length() + (box.AxisY * box.Half.Y).Length() + (box.AxisZ * box.Half.Z).Length();
        return Vector3.Distance(box.Center, eye) - reach > fogEnd;
    }

    /// <summary>How far the eye is from the nearest point of a box (0 inside it).</summary>
    public static float NearestDistance(OrientedBox box, Vector3 eye)
    {
        var d = eye - box.Center;
        float Outside(Vector3 axis, float half)
        {
            float length = axis.Length();
            if (length < 1e-6f) return 0f;
            return MathF.Max(0f, MathF.Abs(Vector3.Dot(d, axis) / length) - half * length);
        }
        float x = Outside(box.AxisX, box.Half.X), y = Outside(box.AxisY, box.Half.Y), z = Outside(box.AxisZ, box.Half.Z);
        return MathF.Sqrt(x * x + y * y + z * z);
    }

    static bool IsVehicle(ModelRenderer r)
    {
        var rootTag = r.Transform.root.SceneObject.Tag;
        return r.Tag.Contains("Player") || r.Tag.Contains("traffic") || rootTag.Contains("Player") || rootTag.Contains("traffic");
    }

    static Matrix4x4 ShadowUnder(ModelRenderer r)
    {
        OrientedBox box = r.WorldBox;
        var forward = new Vector3(box.AxisZ.X, 0, box.AxisZ.Z);
        float yaw = forward.LengthSquared() > 1e-6f ? MathF.Atan2(forward.X, forward.Z) : 0f;
        float ground = box.Center.Y - MathF.Abs(box.AxisY.Y) * box.Half.Y + 0.04f;
        return Matrix4x4.CreateScale(box.Half.X * 1.35f, 1f, box.Half.Z * 1.2f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(box.Center.X, ground, box.Center.Z);
    }

    unsafe void Issue(DrawBatch b)
    {
        bool many = b.Count > 1, plain = b.Texture.Id == textures.White.Id;
        var material = materials[(many ? 1 : 0) | (plain ? 2 : 0)];
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = b.Texture;
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = b.Tint;
        if (shader.IsValid) shader.SetSurface(many, plain, b.Key.Uv, b.Key.Unlit);
        if (many) Raylib.DrawMeshInstanced(b.Mesh, material, b.Transforms, b.Count);
        else Raylib.DrawMesh(b.Mesh, material, b.Transforms[0]);
        DrawCalls++;
        Vertices += b.Mesh.VertexCount * b.Count;
    }

    /// <summary>A world matrix of the game as the drawing library takes it: mirrored in and out, column-major.</summary>
    public static Matrix4x4 ToRender(in Matrix4x4 world)
    {
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        return Matrix4x4.Transpose(mirror * world * mirror);
    }

    static MeshData ShadowDisc(int segments)
    {
        var m = new MeshData();
        var centre = new Rgba(0, 0, 0, 120);
        var rim = new Rgba(0, 0, 0, 0);
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            m.Add(Vector3.Zero, Axes.Up, new(0.5f, 0.5f), centre);
            m.Add(p1 * 0.6f, Axes.Up, new(0.5f, 0.5f), new Rgba(0, 0, 0, 90));
            m.Add(p0 * 0.6f, Axes.Up, new(0.5f, 0.5f), new Rgba(0, 0, 0, 90));
            m.Add(p0 * 0.6f, Axes.Up, new(0.5f, 0.5f), new Rgba(0, 0, 0, 90));
            m.Add(p1 * 0.6f, Axes.Up, new(0.5f, 0.5f), new Rgba(0, 0, 0, 90));
            m.Add(p1, Axes.Up, new(0.5f, 0.5f), rim);
            m.Add(p0 * 0.6f, Axes.Up, new(0.5f, 0.5f), new Rgba(0, 0, 0, 90));
            m.Add(p1, Axes.Up, new(0.5f, 0.5f), rim);
            m.Add(p0, Axes.Up, new(0.5f, 0.5f), rim);
        }
        return m;
    }

    static int To8(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
    static uint Pack(Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        meshes.Clear();
        textures.Dispose();
        shader.Dispose();
    }
}
