using System.Numerics;
using Raylib_cs;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// The one lighting model of the world: a directional sun, ambient light, vertex colour × material colour ×
/// texture (with a scrolling offset), and linear distance fog into the sky colour so far objects fade in.
/// Two programs from the same source: one per draw, one instanced.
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
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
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
            fragColor = vec4(albedo.rgb * light, albedo.a);
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragFog = (1.0 - unlit) * clamp((length(world.xyz - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(c.rgb, fogColor, fragFog), c.a);
        }
        """;

    public LitShader()
    {
        Single = Load(false);
        Instanced = Load(true);
        single = new Locations(Single);
        instanced = new Locations(Instanced);
    }

    readonly Locations single, instanced;

    public Shader Single { get; }
    public Shader Instanced { get; }

    unsafe static Shader Load(bool instanced)
    {
        var define = instanced ? "#define INSTANCED\n" : "";
        var shader = Raylib.LoadShaderFromMemory(Vertex.Replace("#version 330\n", "#version 330\n" + define), Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? Raylib.GetShaderLocationAttrib(shader, "instanceTransform")
            : Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(shader, "colDiffuse");
        return shader;
    }

    public bool IsValid => Raylib.IsShaderValid(Single) && Raylib.IsShaderValid(Instanced);

    /// <summary>Sets the light, fog and eye for this frame on both programs.</summary>
    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, Vector2 fogRange, Vector3 eye)
    {
        single.SetFrame(Single, Vector3.Normalize(sunDirection), sunColor, ambient, fogColor, fogRange, eye);
        instanced.SetFrame(Instanced, Vector3.Normalize(sunDirection), sunColor, ambient, fogColor, fogRange, eye);
    }

    /// <summary>Texture offset (xy) and scale (zw) and whether light applies, for the next draw.</summary>
    public void SetSurface(bool forInstanced, Vector4 uvTransform, bool unlit)
    {
        var (shader, loc) = forInstanced ? (Instanced, instanced) : (Single, single);
        Raylib.SetShaderValue(shader, loc.Uv, uvTransform, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, loc.Unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    sealed class Locations(Shader s)
    {
        readonly int sun = Raylib.GetShaderLocation(s, "sunDirection"), sunColor = Raylib.GetShaderLocation(s, "sunColor"),
            ambient = Raylib.GetShaderLocation(s, "ambientColor"), fog = Raylib.GetShaderLocation(s, "fogColor"),
            view = Raylib.GetShaderLocation(s, "viewPos"), fogRange = Raylib.GetShaderLocation(s, "fogRange");
        public readonly int Uv = Raylib.GetShaderLocation(s, "uvTransform"), Unlit = Raylib.GetShaderLocation(s, "unlit");

        public void SetFrame(Shader shader, Vector3 sunDirection, Vector3 sunCol, Vector3 ambientCol, Vector3 fogCol, Vector2 range, Vector3 eye)
        {
            Raylib.SetShaderValue(shader, sun, sunDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, sunColor, sunCol, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, ambient, ambientCol, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fog, fogCol, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, view, eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogRange, range, ShaderUniformDataType.Vec2);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Single);
        Raylib.UnloadShader(Instanced);
    }
}
