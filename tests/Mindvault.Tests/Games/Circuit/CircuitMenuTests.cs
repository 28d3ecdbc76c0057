/*
 * Checks that the menu's three game-type buttons carry three different icon textures, each
 * containing the plate and track colours. Icons are picked out by walking up the transform tree to
 * the button's name, and their pixels are then searched for each colour.
 */
using Mindvault.Framework;
using Mindvault.Games.Circuit;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Circuit;

public class CircuitMenuTests
{
    /// <summary>Each game-type button shows its own picture, drawn with the board's track pieces (their dark plate and white track).</summary>
    [Fact]
    public void The_type_buttons_show_track_pieces_that_tell_them_apart()
    {
        var circuit = new CircuitFixture(0, GameCircuit.GAMETYPE.ROTATE);
        circuit.Runner.Advance(1);
        var signs = circuit.Harness.World.Objects.AllComponents<SpriteRenderer>()
            .Where(s => s.GameObject.Name == "Icon" && Under(s.Transform, CircuitScene.TypeButtonName))
            .Select(s => s.Texture!).ToList();

        Assert.Equal(3, signs.Count);
        Assert.Equal(3, signs.Distinct().Count());
        foreach (var sign in signs)
        {
            Assert.True(Has(sign, 34, 40, 52), "no track plate");
            Assert.True(Has(sign, 255, 255, 255), "no track");
        }
    }

    private static bool Under(Transform t, string name) =>
        t.Parent != null && (t.Parent.GameObject.Name == name || Under(t.Parent, name));

    /// <summary>
    /// Needs one fully opaque pixel with each channel less than 4 away from the wanted colour, so
    /// 34 accepts 31 to 37; half-transparent edge pixels do not count.
    /// </summary>
    private static bool Has(Texture2D texture, byte r, byte g, byte b)
    {
        var p = texture.Pixels;
        for (int i = 0; i < p.Length; i += 4)
            if (p[i + 3] == 255 && Math.Abs(p[i] - r) < 4 && Math.Abs(p[i + 1] - g) < 4 && Math.Abs(p[i + 2] - b) < 4) return true;
        return false;
    }
}
