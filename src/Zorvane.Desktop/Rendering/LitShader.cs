using System.Numerics;
using Raylib_cs;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// The one lighting model of the world: a directional sun, ambient light, vertex colour × material colour ×
/// texture (with a scrolling offset), and linear distance fog into the sky colour so far objects fade in.
/// Four programs from the same source: per draw or instanced, textured or plain.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Light and fog are worked out per vertex: faces are flat boxes and coarse curves, fog is linear in
    // distance (so interpolating it along a long road face is exact enough), and software rendering pays
    // for every fragment instruction.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        uniform float unlit;
        #ifdef PLAIN
        uniform vec3 fogColor;
        #else
        out vec2 fragTexCoord;
        out float fragFog;
        #endif
        out vec4 fragColor;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(model) * vertexNormal);
            float diffuse = max(dot(n, -sunDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * diffuse, vec3(1.0), unlit);
            vec4 albedo = colDiffuse * vertexColor;
            float fog = (1.0 - unlit) * clamp((length(world.xyz - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        #ifdef PLAIN
            fragColor = vec4(mix(albedo.rgb * light, fogColor, fog), albedo.a);
        #else
            fragColor = vec4(albedo.rgb * light, albedo.a);
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragFog = fog;
        #endif
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        #ifdef PLAIN
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        #else
        in vec2 fragTexCoord;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(c.rgb, fogColor, fragFog), c.a);
        }
        #endif
        """;

    readonly Program[] programs = new Program[4];

    public LitShader()
    {
        for (int i = 0; i < programs.Length; i++) programs[i] = new Program(Load(Instanced(i), Plain(i)));
    }

    static bool Instanced(int index) => (index & 1) != 0;
    static bool Plain(int index) => (index & 2) != 0;
    static int Index(bool instanced, bool plain) => (instanced ? 1 : 0) | (plain ? 2 : 0);

    /// <summary>
    /// The program for a draw: instanced or not, and plain (no texture: the colour, light and fog are
    /// finished per vertex and the fragments only pass them on, sparing a texture fetch per pixel).
    /// </summary>
    public Shader For(bool instanced, bool plain) => programs[Index(instanced, plain)].Shader;

    unsafe static Shader Load(bool instanced, bool plain)
    {
        var define = (instanced ? "#define INSTANCED\n" : "") + (plain ? "#define PLAIN\n" : "");
        var shader = Raylib.LoadShaderFromMemory(Vertex.Replace("#version 330\n", "#version 330\n" + define), Fragment.Replace("#version 330\n", "#version 330\n" + define));
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? Raylib.GetShaderLocationAttrib(shader, "instanceTransform")
            : Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(shader, "colDiffuse");
        return shader;
    }

    public bool IsValid
    {
        get
        {
            foreach (var p in programs) if (!Raylib.IsShaderValid(p.Shader)) return false;
            return true;
        }
    }

    /// <summary>Sets the light, fog and eye for this frame on every program.</summary>
    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, Vector2 fogRange, Vector3 eye)
    {
        foreach (var p in programs) p.SetFrame(Vector3.Normalize(sunDirection), sunColor, ambient, fogColor, fogRange, eye);
    }

    /// <summary>Texture offset (xy) and scale (zw) and whether light applies, for the next draw.</summary>
    public void SetSurface(bool instanced, bool plain, Vector4 uvTransform, bool unlit)
    {
        var p = programs[Index(instanced, plain)];
        if (p.Uv >= 0) Raylib.SetShaderValue(p.Shader, p.Uv, uvTransform, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(p.Shader, p.Unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    sealed class Program(Shader s)
    {
        readonly int sun = Raylib.GetShaderLocation(s, "sunDirection"), sunColor = Raylib.GetShaderLocation(s, "sunColor"),
            ambient = Raylib.GetShaderLocation(s, "ambientColor"), fog = Raylib.GetShaderLocation(s, "fogColor"),
            view = Raylib.GetShaderLocation(s, "viewPos"), fogRange = Raylib.GetShaderLocation(s, "fogRange");
        public readonly Shader Shader = s;
        public readonly int Uv = Raylib.GetShaderLocation(s, "uvTransform"), Unlit = Raylib.GetShaderLocation(s, "unlit");

        public void SetFrame(Vector3 sunDirection, Vector3 sunCol, Vector3 ambientCol, Vector3 fogCol, Vector2 range, Vector3 eye)
        {
            Raylib.SetShaderValue(Shader, sun, sunDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, sunColor, sunCol, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, ambient, ambientCol, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, fog, fogCol, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, view, eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, fogRange, range, ShaderUniformDataType.Vec2);
        }
    }

    public void Dispose()
    {
        foreach (var p in programs) Raylib.UnloadShader(p.Shader);
    }
}
