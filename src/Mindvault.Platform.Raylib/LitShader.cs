using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// One directional light plus a soft ambient, a little highlight, and the picture's offset and
/// scale applied per vertex. Only lit surfaces use it: unlit ones and text go to
/// <see cref="PlainShader"/>, so no pixel pays for lighting it does not show (where the processor
/// draws, a shader's every instruction is paid per pixel, branches included). A surface without a
/// picture takes a build that reads no texture. Where a GPU draws, the light is worked out for
/// every pixel; where the processor draws, for every corner and blended across each triangle:
/// identical on flat faces, a shade different on the rounded edges, and a lit frame a fifth
/// cheaper. If the driver refuses it, lit surfaces are drawn plain, and the log says so.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>The light's terms for a normal; shared by both forms so they cannot drift apart.</summary>
    private const string LightTerms = """
        // Wrapped diffuse keeps the shaded sides soft instead of flat black.
        vec3 Lighting(vec3 n)
        {
            float diffuse = max((dot(n, toLight) + 0.25) / 1.25, 0.0);
            float sky = 0.9 + 0.1 * n.y;
            return ambientColor * sky + lightColor * diffuse;
        }
        // The 40th power by squaring: a general pow costs far more where the processor draws.
        vec3 Highlight(vec3 n, vec3 toView)
        {
            float h = max(dot(n, normalize(toLight + toView)), 0.0);
            float h2 = h * h, h4 = h2 * h2, h8 = h4 * h4, h32 = h8 * h8 * h8 * h8;
            return lightColor * (h32 * h8 * 0.12);
        }
        """;

    private const string Uniforms = """
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        """;

    private const string VertexInputs = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragUv;
        """;

    private const string BaseColor = """
        #ifdef PICTURE
            vec4 base = texture(texture0, fragUv) * colDiffuse;
        #else
            vec4 base = colDiffuse;
        #endif
        """;

    private const string PerPixelVertex = VertexInputs + "\n" + """
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerPixelFragment = """
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + "\n" + Uniforms + "\n" + LightTerms + "\n" + """
        void main()
        {
        """ + "\n" + BaseColor + "\n" + """
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toView = normalize(viewPosition - fragPosition);
            finalColor = vec4(base.rgb * Lighting(n) + Highlight(n, toView), base.a);
        }
        """;

    private const string PerVertexVertex = VertexInputs + "\n" + Uniforms + "\n" + """
        out vec3 fragLight;
        out vec3 fragHighlight;
        """ + "\n" + LightTerms + "\n" + """
        void main()
        {
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragLight = Lighting(n);
            fragHighlight = Highlight(n, normalize(viewPosition - position));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerVertexFragment = """
        in vec2 fragUv;
        in vec3 fragLight;
        in vec3 fragHighlight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
        """ + "\n" + BaseColor + "\n" + """
            finalColor = vec4(base.rgb * fragLight + fragHighlight, base.a);
        }
        """;

    /// <summary>One compiled build of the light and where its settings go.</summary>
    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly int UvTransform, ToLight, LightColor, AmbientColor, ViewPosition;

        public Program(bool perVertex, bool picture)
        {
            Shader = ShaderBuild.Compile(perVertex ? PerVertexVertex : PerPixelVertex,
                perVertex ? PerVertexFragment : PerPixelFragment, picture ? "PICTURE" : null);
            UvTransform = GetShaderLocation(Shader, "uvTransform");
            ToLight = GetShaderLocation(Shader, "toLight");
            LightColor = GetShaderLocation(Shader, "lightColor");
            AmbientColor = GetShaderLocation(Shader, "ambientColor");
            ViewPosition = GetShaderLocation(Shader, "viewPosition");
        }

        public bool Valid => ShaderBuild.Compiled(Shader);
    }

    private readonly Program pictured, solid;
    private readonly Program[] both;

    /// <param name="perVertex">Light every corner rather than every pixel (where the processor draws).</param>
    public LitShader(bool perVertex)
    {
        pictured = new Program(perVertex, picture: true);
        solid = new Program(perVertex, picture: false);
        both = [pictured, solid];
        IsLit = pictured.Valid && solid.Valid;
        if (!IsLit) Log.Warning("the lighting shader did not compile; drawing unlit");
    }

    public bool IsLit { get; }

    /// <summary>Light and eye for the frame, already in Raylib's space.</summary>
    public void SetScene(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        if (!IsLit) return;
        var toLight = -Vector3.Normalize(direction);
        foreach (var p in both)
        {
            SetShaderValue(p.Shader, p.ToLight, toLight, ShaderUniformDataType.Vec3);
            SetShaderValue(p.Shader, p.LightColor, color, ShaderUniformDataType.Vec3);
            SetShaderValue(p.Shader, p.AmbientColor, ambient, ShaderUniformDataType.Vec3);
            SetShaderValue(p.Shader, p.ViewPosition, eye, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>The build for a surface, with its picture's offset and scale set.</summary>
    public Shader For(bool hasPicture, Vector2 uvScale, Vector2 uvOffset)
    {
        var p = hasPicture ? pictured : solid;
        if (hasPicture) SetShaderValue(p.Shader, p.UvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
        return p.Shader;
    }

    public void Dispose()
    {
        foreach (var p in both)
            if (p.Valid) UnloadShader(p.Shader);
    }
}
