/*
 * Checks how the Memory scene is laid out and how a menu choice reaches the stored record. Each
 * test builds its own MemoryFixture: the menu tests work on it as built, while the tile tests call
 * Open before they read the board. The values read through Common, DB and SelectGame are static,
 * so they reflect the fixture and taps of the running test.
 */
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using static Mindvault.Games.Memory.GameMemory;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Memory;

public sealed class MemorySceneTests
{
    [Fact]
    public void The_menu_offers_four_sizes_three_types_three_looks_and_four_variations_within_its_area()
    {
        var f = new MemoryFixture();
        Assert.Equal(GAMENAME.MEMORY, SelectGame.currentGameName);
        var menu = f.World.Objects.Find(Common.connectedMenuName)!;
        var rows = new[]
        {
            (Common.rowFieldSize, "btnFsz", 4), (Common.rowGameTypes, "btnGT", 3),
            (Common.rowGameModes, "btnGM", 3), (Common.rowGameVariation, "btnGVar", 4),
        };
        foreach (var (rowName, buttonName, count) in rows)
        {
            var row = menu.Transform.Find(rowName)!;
            Assert.Equal(count, row.ChildCount);
            // A button's place in its row must equal its Buttons.ID, since the ID is what tells
            // the buttons of one row apart.
            for (int id = 0; id < count; id++)
            {
                var button = row.GetChild(id).GameObject;
                Assert.Equal((buttonName, GlobalVariables.tagButton, id), (button.Name, button.Tag, button.GetComponent<Buttons>()!.ID));
                Assert.NotNull(button.Transform.FindDeep(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>());
                Assert.NotNull(button.GetComponent<AudioSource>()!.Clip);
                var collider = button.GetComponent<BoxCollider>()!;
                var local = menu.Transform.InverseTransformPoint(collider.WorldCenter);
                // Adding half the collider's size to the distance of its centre tests the outer
                // edge: a button 10 wide may sit at most 45 from the middle of the 100 by 60 area.
                Assert.True(MathF.Abs(local.X) + collider.Size.X / 2f <= 50f && MathF.Abs(local.Y) + collider.Size.Y / 2f <= 30f,
                    $"{button.Name} {id} outside the menu area");
            }
        }
        Assert.True(System.Numerics.Vector3.Dot(menu.Transform.Forward, System.Numerics.Vector3.UnitZ) > 0.99f, "the menu faces the camera");
    }

    /// <summary>
    /// The third value is the type the game starts with, the last the expected limit. Size 3 gives
    /// 144, 126 or 216 by type, so the limit depends on both choices.
    /// </summary>
    [Theory]
    [InlineData("btnGT", (int)GAMETYPE.SEARCH, 0, 16)]
    [InlineData("btnGT", (int)GAMETYPE.TRIPLET, 0, 36)]
    [InlineData("btnFsz", 1, 0, 48)]
    [InlineData("btnFsz", 2, 0, 96)]
    [InlineData("btnFsz", 3, 0, 144)]
    [InlineData("btnFsz", 3, (int)GAMETYPE.SEARCH, 126)]
    [InlineData("btnFsz", 3, (int)GAMETYPE.TRIPLET, 216)]
    public void Choosing_options_in_a_challenge_stores_the_turn_limit_of_the_board_as_its_record(string button, int id, int type, int limit)
    {
        var f = new MemoryFixture((GAMETYPE)type, GAMEVARIATION.CHALLENGE);
        // The buttons of a row share a name, so the ID is needed too; Single fails if the pair is
        // missing or doubled.
        f.Runner.TapObject(f.World.Objects.All.Single(b => b.Name == button && b.GetComponent<Buttons>()?.ID == id));
        f.Runner.Frame();

        Assert.Equal(limit, Common.bestScore);
        Assert.Equal(limit, DB.Records.best.value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_board_faces_the_camera_row_0_on_top_with_tiles_close_to_square(int fieldSize)
    {
        var f = new MemoryFixture(fieldSize: fieldSize);
        f.Open();
        var size = f.Board.boardSize;
        var first = f.Tile(0, 0).Transform;
        var last = f.Tile(size.x - 1, size.y - 1).Transform;
        Assert.True(first.Position.Y > last.Position.Y, "row 0 on top, the search sample row at the bottom");
        Assert.True(System.Numerics.Vector3.Dot(first.Up, -System.Numerics.Vector3.UnitZ) > 0.99f, "tiles face the camera");

        var right = f.Tile(1, 0).Transform.Position - first.Position;
        var down = f.Tile(0, 1).Transform.Position - first.Position;
        // Column step over row step: 10 across and 8 down give 1.25, just allowed, and 0.8 is the
        // same limit the other way round.
        float aspect = right.Length() / down.Length();
        Assert.InRange(aspect, 0.8f, 1.25f);
        Assert.True(MathF.Abs(first.Position.X) < 85f && MathF.Abs(first.Position.Y) < 50f, "inside the board's room");
    }

    [Fact]
    public void Tiles_show_the_memory_picture_atlas()
    {
        var f = new MemoryFixture();
        f.Open();
        Assert.All(f.Tiles, t => Assert.Same(f.Board.pictureAtlas, t.ImageRenderer!.Material.MainTexture));
        // Two nulls would pass as the same texture above, so the atlas itself must exist.
        Assert.NotNull(f.Board.pictureAtlas);
    }
}
