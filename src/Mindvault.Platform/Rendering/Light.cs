namespace Mindvault.Platform;

/// <summary>
/// The scene's directional light, shining along its object's forward axis, and the ambient
/// colour that fills the shadowed sides. The backend uses the first active one.
/// </summary>
public sealed class Light : Component
{
    private Color color = Color.White;
    private float intensity = 1f;
    private Color ambient = new(0.42f, 0.44f, 0.48f);

    public Color Color { get => color; set => Visible.Set(ref color, value); }
    public float Intensity { get => intensity; set => Visible.Set(ref intensity, value); }
    public Color Ambient { get => ambient; set => Visible.Set(ref ambient, value); }
}
