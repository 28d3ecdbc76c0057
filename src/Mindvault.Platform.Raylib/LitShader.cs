using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// One directional light plus a soft ambient, a little highlight, and the picture's offset and
/// scale applied per vertex. Only lit surfaces use it: unlit ones and text go to
/// <see cref="PlainShader"/>, so no pixel pays for lighting it does not show (where the processor
/// draws, a shader's every instruction is paid per pixel, branches included). If the driver refuses
/// it, lit surfaces are drawn plain, and the log says so.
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
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            // Wrapped diffuse keeps the shaded sides soft instead of flat black.
            float diffuse = max((dot(n, toLight) + 0.25) / 1.25, 0.0);
            float sky = 0.9 + 0.1 * n.y;
            vec3 toView = normalize(viewPosition - fragPosition);
            // The 40th power by squaring: a general pow costs far more where the processor draws.
            float h = max(dot(n, normalize(toLight + toView)), 0.0);
            float h2 = h * h, h4 = h2 * h2, h8 = h4 * h4, h32 = h8 * h8 * h8 * h8;
            float highlight = h32 * h8 * 0.12;
            vec3 color = base.rgb * (ambientColor * sky + lightColor * diffuse) + lightColor * highlight;
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly int uvTransform, toLight, lightColor, ambientColor, viewPosition;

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
        toLight = GetShaderLocation(Shader, "toLight");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        viewPosition = GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }
    public bool IsLit { get; }

    /// <summary>Light and eye for the frame, already in Raylib's space.</summary>
    public void SetScene(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        if (!IsLit) return;
        SetShaderValue(Shader, toLight, -Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Vector2 uvScale, Vector2 uvOffset) =>
        SetShaderValue(Shader, uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        if (IsLit) UnloadShader(Shader);
    }
}
