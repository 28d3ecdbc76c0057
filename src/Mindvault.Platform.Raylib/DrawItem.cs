using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Mindvault.Platform.Raylib;

/// <summary>One mesh to draw this frame, with everything the shader needs, already in Raylib's space.</summary>
internal readonly record struct DrawItem(
    RlMesh Mesh, Matrix4x4 Model, Color Color, RlTexture Texture,
    Vector2 UvScale, Vector2 UvOffset, bool Lit, int Queue, float Depth, bool Coverage = false);
