/*
 * Compiles the GLSL pair that shades the scene and keeps its uniforms up to date. TryLoad is the
 * way in, since the constructor is private, and it needs raylib's window open because compiling
 * takes a GL context. SceneRenderer puts the Shader into its material, calls SetFrame once per
 * drawn frame, then SetUnlit before its draws. Colour and matrices do not pass through here:
 * raylib's DrawMesh fills colDiffuse, mvp, matModel and matNormal, which it finds by those names.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The scene shader: one directional light with a sky/ground ambient, optional vertex colours, unlit mode,
/// two-sided lighting for thin sheets and a light distance haze toward the sky colour.</summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light wraps past the edge: a surface side-on to the light (dot 0) still gets 0.3 / 1.3,
    /// about 0.23, and it reaches zero at dot -0.3. Haze grows linearly from fogRange.x to
    /// fogRange.y and is capped at 0.75, so far objects keep a quarter of their colour; with a
    /// range of 45 to 240, a point 142.5 away has haze 0.5 and is mixed 0.375 toward fogColor.
    /// Unlit surfaces skip the lighting but still get haze.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                // Wrapped diffuse keeps the shadow side soft and friendly.
                float wrap = max((dot(n, -lightDir) + 0.3) / 1.3, 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                color = base.rgb * (ambient + lightColor * wrap);
            }
            float haze = clamp((distance(fragWorld, cameraPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor, haze * 0.75);
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly int _lightDir, _lightColor, _ambientSky, _ambientGround, _cameraPos, _fogColor, _fogRange, _unlit;
    /// <summary>
    /// The unlit value last sent; -1 equals neither 0 nor 1, so the next SetUnlit is sure to
    /// upload.
    /// </summary>
    private float _lastUnlit = -1f;

    private LitShader(Shader shader)
    {
        Shader = shader;
        _lightDir = Raylib_cs.Raylib.GetShaderLocation(shader, "lightDir");
        _lightColor = Raylib_cs.Raylib.GetShaderLocation(shader, "lightColor");
        _ambientSky = Raylib_cs.Raylib.GetShaderLocation(shader, "ambientSky");
        _ambientGround = Raylib_cs.Raylib.GetShaderLocation(shader, "ambientGround");
        _cameraPos = Raylib_cs.Raylib.GetShaderLocation(shader, "cameraPos");
        _fogColor = Raylib_cs.Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib_cs.Raylib.GetShaderLocation(shader, "fogRange");
        _unlit = Raylib_cs.Raylib.GetShaderLocation(shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>Null when the driver refused the shader (raylib then falls back to its default shader).</summary>
    public static LitShader? TryLoad()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // On failure raylib may hand back its default shader's id instead of 0, and wrapping that
        // would let Dispose act on a shader this class does not own.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new LitShader(shader);
    }

    /// <summary>
    /// lightDirection is the way the light travels, as the shader negates it, and should be unit
    /// length. fogRange holds the start and end distances.
    /// </summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambientSky, Vector3 ambientGround, Vector3 cameraPosition, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib_cs.Raylib.SetShaderValue(Shader, _lightDir, lightDirection, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(Shader, _ambientSky, ambientSky, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(Shader, _ambientGround, ambientGround, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(Shader, _cameraPos, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
        _lastUnlit = -1f;
    }

    /// <summary>
    /// Uniforms persist between draws, so repeated calls with the same mode cost nothing.
    /// </summary>
    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        if (value == _lastUnlit) return;
        _lastUnlit = value;
        Raylib_cs.Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// A material still holding this shader must be given another before it is unloaded, as
    /// SceneRenderer.Dispose does.
    /// </summary>
    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
