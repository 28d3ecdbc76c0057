using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Unlit surfaces, sprites, particles and text: the picture (its atlas cell by offset and scale)
/// times the colour, or for a glyph atlas white with the glyph's coverage as alpha. If the driver
/// refuses it, Raylib's default shader draws them without atlas cells, and the log says so.
/// </summary>
internal sealed class PlainShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec2 fragUv;
        void main()
        {
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragUv = vec2(uv.x, 1.0 - uv.y);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int coverage;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragUv);
            // A glyph atlas holds only how much of each pixel the letter covers.
            if (coverage == 1) texel = vec4(1.0, 1.0, 1.0, texel.r);
            finalColor = texel * colDiffuse;
        }
        """;

    private readonly int uvTransform, coverage;
    private readonly bool valid;

    public PlainShader()
    {
        Shader = LoadShaderFromMemory(VertexCode, FragmentCode);
        valid = IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!valid)
        {
            Log.Warning("the plain shader did not compile; drawing without picture cells");
            return;
        }
        uvTransform = GetShaderLocation(Shader, "uvTransform");
        coverage = GetShaderLocation(Shader, "coverage");
    }

    public Shader Shader { get; }

    /// <param name="isCoverage">The texture is a one-channel glyph atlas: its red is the alpha of white.</param>
    public void SetSurface(Vector2 uvScale, Vector2 uvOffset, bool isCoverage)
    {
        if (!valid) return;
        SetShaderValue(Shader, uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, coverage, isCoverage ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (valid) UnloadShader(Shader);
    }
}
