using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// One directional light plus a soft ambient, a little highlight, and the picture's offset and
/// scale applied per vertex. If the driver refuses it, Raylib's default shader draws unlit and
/// without atlas cells, and the log says so.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragUv;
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

    private const string FragmentCode = """
        #version 330
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int lit;
        uniform int coverage;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragUv);
            // A glyph atlas holds only how much of each pixel the letter covers.
            if (coverage == 1) texel = vec4(1.0, 1.0, 1.0, texel.r);
            vec4 base = texel * colDiffuse;
            if (lit == 0) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toLight = -normalize(lightDirection);
            // Wrapped diffuse keeps the shaded sides soft instead of flat black.
            float diffuse = max((dot(n, toLight) + 0.25) / 1.25, 0.0);
            float sky = 0.9 + 0.1 * n.y;
            vec3 toView = normalize(viewPosition - fragPosition);
            float highlight = pow(max(dot(n, normalize(toLight + toView)), 0.0), 40.0) * 0.12;
            vec3 color = base.rgb * (ambientColor * sky + lightColor * diffuse) + lightColor * highlight;
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly int uvTransform, lightDirection, lightColor, ambientColor, viewPosition, lit, coverage;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexCode, FragmentCode);
        IsLit = IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            Log.Warning("the lighting shader did not compile; drawing unlit");
            return;
        }
        uvTransform = GetShaderLocation(Shader, "uvTransform");
        lightDirection = GetShaderLocation(Shader, "lightDirection");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        viewPosition = GetShaderLocation(Shader, "viewPosition");
        lit = GetShaderLocation(Shader, "lit");
        coverage = GetShaderLocation(Shader, "coverage");
    }

    public Shader Shader { get; }
    public bool IsLit { get; }

    /// <summary>Light and eye for the frame, already in Raylib's space.</summary>
    public void SetScene(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        if (!IsLit) return;
        SetShaderValue(Shader, lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <param name="isCoverage">The texture is a one-channel glyph atlas: its red is the alpha of white.</param>
    public void SetSurface(Vector2 uvScale, Vector2 uvOffset, bool isLit, bool isCoverage)
    {
        if (!IsLit) return;
        SetShaderValue(Shader, uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, lit, isLit ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, coverage, isCoverage ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (IsLit) UnloadShader(Shader);
    }
}
