using System.Numerics;
using Mindvault.Content;
using Mindvault.Framework;
using Mindvault.Framework.Hosting;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Circuit;

/// <summary>
/// The scene "Circuit": the board, the game controller with its board generator, its track
/// pictures and its connect sound, and the menu content "Menu" with the field-size row and the
/// game-type row (turn, slide, both) with the pictures of <see cref="CircuitTypeSigns"/>.
/// </summary>
public static class CircuitScene
{
    public const string TypeButtonName = "btnGT";

    private const float TypeRowY = -2f, ButtonPitch = 22f;
    private static readonly Vector2 ButtonSize = new(20f, 14f);
    // The type pictures are 3 : 2, as the buttons nearly are.
    private static readonly Vector2 SignSize = new(15f, 10f);
    private static readonly SizeRowLayout SizeRow = new(16f, 20f, new Vector2(18f, 12f));

    public static void Build(IGameInfo info)
    {
        var parts = GameSceneBuilder.Build(info, new BoardLayout(GameBoard.TallTileScale, GameBoard.Rotation), SizeRow);
        var fill = parts.Controller.AddComponent<FillBoardCircuit>();
        fill.texContacts = CircuitPictures.Contacts();
        fill.texContactsGlow = CircuitPictures.ContactsGlow();
        parts.Controller.AddComponent<AudioSource>().Clip = SoundLibrary.Get("Chime");
        parts.Controller.AddComponent<GameCircuit>();

        var types = MenuButtons.Row(parts.Menu, MenuRowNames.GameTypes, TypeRowY);
        var typeValues = Enum.GetValues<GameCircuit.GAMETYPE>();
        foreach (var type in typeValues)
            MenuButtons.Picture(Button(types, type, typeValues.Length), "Icon", CircuitTypeSigns.For(type, Palette.Icon), Vector3.Zero, SignSize);
    }

    private static Transform Button(Transform row, GameCircuit.GAMETYPE type, int count) =>
        MenuButtons.Option(row, TypeButtonName, (int)type, MenuButtons.Slot((int)type, count, ButtonPitch), ButtonSize);
}
