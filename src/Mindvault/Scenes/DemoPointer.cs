using Mindvault.Platform;

namespace Mindvault.Scenes;

/// <summary>Casts a ray from the main camera through the pointer each frame: highlights the tile under it and flips it on a click.</summary>
public sealed class DemoPointer : Behaviour
{
    private DemoTile? hovered;

    protected override void Update()
    {
        var camera = Camera.Main;
        DemoTile? under = null;
        if (camera != null && Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit))
            under = hit.Collider.GameObject.GetComponent<DemoTile>();

        if (under != hovered)
        {
            if (hovered != null && !hovered.IsDestroyed) hovered.Hovered = false;
            if (under != null) under.Hovered = true;
            hovered = under;
        }
        if (Input.PrimaryPressed) under?.Flip();
    }
}
