using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Unlit surfaces, sprites, particles and text: the colour alone, the picture (its atlas cell by
/// offset and scale) times the colour, or for a glyph atlas white with the glyph's coverage as
/// alpha; each a build of its own, so no pixel pays for a texture read or a test it does not need.
/// If the driver refuses them, Raylib's default shader draws them without atlas cells, and the log
/// says so.
/// </summary>
internal sealed class PlainShader : IDisposable
{
    private const string VertexCode = """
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

    /// <summary>The colour, after the line that defines PICTURE, GLYPH or neither.</summary>
    private const string FragmentBody = """
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
        #if defined(PICTURE)
            finalColor = texture(texture0, fragUv) * colDiffuse;
        #elif defined(GLYPH)
            // A glyph atlas holds only how much of each pixel the letter covers.
            finalColor = vec4(colDiffuse.rgb, colDiffuse.a * texture(texture0, fragUv).r);
        #else
            finalColor = colDiffuse;
        #endif
        }
        """;

    /// <summary>What a surface shows.</summary>
    public enum Fill { Solid, Picture, Glyph }

    private readonly Shader[] builds = new Shader[3];
    private readonly int[] uvTransform = new int[3];
    private readonly bool valid;

    public PlainShader()
    {
        foreach (var fill in Enum.GetValues<Fill>())
        {
            string? define = fill switch { Fill.Picture => "PICTURE", Fill.Glyph => "GLYPH", _ => null };
            var shader = ShaderBuild.Compile(VertexCode, FragmentBody, define);
            builds[(int)fill] = shader;
            uvTransform[(int)fill] = GetShaderLocation(shader, "uvTransform");
        }
        valid = builds.All(ShaderBuild.Compiled);
        if (!valid) Log.Warning("the plain shader did not compile; drawing without picture cells");
    }

    /// <summary>The build for a surface, with its picture's offset and scale set.</summary>
    public Shader For(Fill fill, Vector2 uvScale, Vector2 uvOffset)
    {
        // A build the driver refused is Raylib's default shader, which has no atlas cells.
        var shader = builds[(int)fill];
        if (valid && fill != Fill.Solid) SetShaderValue(shader, uvTransform[(int)fill], new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
        return shader;
    }

    public void Dispose()
    {
        foreach (var s in builds) UnloadShader(s); // Raylib keeps its default shader
    }
}
