namespace Mindvault.Platform;

/// <summary>Draws a mesh with the object's world matrix and a material of its own.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh mesh = Mesh.Box();
    private Material material = new();

    public Mesh Mesh { get => mesh; set => Visible.Set(ref mesh, value); }

    /// <summary>This renderer's material; a clone of the object gets its own copy.</summary>
    public Material Material { get => material; set => Visible.Set(ref material, value); }

    protected override void OnCloned() => material = material.Clone();
}
