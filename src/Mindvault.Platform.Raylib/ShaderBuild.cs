using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>Compiles the program's shaders: GLSL 3.30, with one switch defined before the code.</summary>
internal static class ShaderBuild
{
    public static Shader Compile(string vertex, string fragment, string? define)
    {
        string header = "#version 330\n" + (define == null ? "" : $"#define {define}\n");
        return LoadShaderFromMemory(header + vertex, header + fragment);
    }

    /// <summary>The driver took it: for a shader it refuses, Raylib hands back its own default one.</summary>
    public static bool Compiled(Shader shader) => IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
}
