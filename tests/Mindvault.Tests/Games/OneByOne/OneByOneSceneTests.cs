/*
 * Checks what the OneByOne scene shows: the face of the tiles for each look, the place and scale
 * of the board's tiles, and the menu with its stored choices. Tests that read tiles open the box
 * first, while the menu test works on the scene as built. Path games are used where tiles are
 * needed in row order, because ByTurn follows the dealt turns in a chain game. Positions are
 * compared through the tolerant comparer at the end of the class.
 */
using System.Globalization;
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.OneByOne;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.OneByOne;

public sealed class OneByOneSceneTests
{
    [Theory]
    [InlineData(GameOneByOne.GAMETYPE.FILL, GameOneByOne.TILETYPE.NUMBERS)]
    [InlineData(GameOneByOne.GAMETYPE.SNAKE, GameOneByOne.TILETYPE.NUMBERS)]
    [InlineData(GameOneByOne.GAMETYPE.FILL, GameOneByOne.TILETYPE.IMAGES)]
    [InlineData(GameOneByOne.GAMETYPE.SNAKE, GameOneByOne.TILETYPE.BLANK)]
    public void Tiles_show_their_row_order_number_or_a_picture_by_the_look_whatever_the_type(GameOneByOne.GAMETYPE type, GameOneByOne.TILETYPE look)
    {
        var f = new OneByOneFixture(type, look, fieldSize: 1);
        f.Open();

        Assert.Equal(GAMENAME.ONEBYONE, SelectGame.currentGameName);
        Assert.Equal(28, f.ByTurn.Length);
        foreach (var tile in f.ByTurn)
        {
            var (c, r) = (tile.posInArray.x, tile.posInArray.y);
            // Field size 1 has 7 columns and 4 rows, so the tile in column 2, row 1 shows 7 + 2 +
            // 1 = 10.
            string number = (7 * r + c + 1).ToString(CultureInfo.InvariantCulture);
            Assert.Equal(look == GameOneByOne.TILETYPE.NUMBERS ? number : "", tile.TextLayer!.Text);
            Assert.Equal(look == GameOneByOne.TILETYPE.IMAGES, tile.ImageRenderer!.Enabled);
            // The index counts from 0, one less than the number shown. It is checked for path
            // games alone, as in a chain game it holds the turn.
            if (type == GameOneByOne.GAMETYPE.SNAKE) Assert.Equal(c + 7 * r, tile.imageIndex);
        }
    }

    [Fact]
    public void The_board_puts_column_0_row_0_top_left_facing_the_camera_with_a_cell_under_every_tile()
    {
        var f = new OneByOneFixture(GameOneByOne.GAMETYPE.SNAKE, fieldSize: 0);
        f.Open();
        var tiles = f.ByTurn;
        // The expected place follows from 5 columns and 3 rows sharing 100 units each way: a
        // column is 20 wide, so the first centre is at 50 - 10 = 40, and a row is 33.3 deep, which
        // gives -50 + 16.7 = -33.3.
        var first = tiles[0].Transform;
        var last = tiles[14].Transform;

        // The common tile stands on the board with its centre in the board's plane, as the grid lays every game's tiles.
        Assert.Equal(new Vector3(40f, 0f, -100f / 3f), first.LocalPosition, new Vector3Comparer());
        // A tenth of the cell's 20 by 33.3 units, so the scale changes with the number of columns
        // and rows.
        Assert.Equal(new Vector3(2f, 1f, 10f / 3f), first.LocalScale, new Vector3Comparer());
        // Local X is positive for column 0 although it lies on the left: the board is turned
        // towards the camera, so left and top have to be checked in world space.
        Assert.True(first.Position.X < last.Position.X && first.Position.Y > last.Position.Y, "row 0 on top, column 0 on the left");
        Assert.True(Vector3.Dot(first.Up, -Vector3.UnitZ) > 0.99f, "tiles face the camera");
        Assert.Equal(15, f.World.Objects.FindAllWithTag(FillBoardBase.tagCell).Count);
    }

    [Fact]
    public void The_menu_offers_four_field_sizes_two_types_and_three_looks_within_its_area()
    {
        var f = new OneByOneFixture();
        var rows = new[] { (Common.rowFieldSize, "btnFsz", 4), (Common.rowGameTypes, "btnGT", 2), (Common.rowGameModes, "btnGM", 3) };
        var menu = f.World.Objects.Find(Common.connectedMenuName)!;

        foreach (var (rowName, buttonName, count) in rows)
        {
            var row = menu.Transform.Find(rowName)!;
            var buttons = Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GameObject).ToArray();
            Assert.Equal(count, buttons.Length);
            for (int id = 0; id < count; id++)
            {
                var button = buttons[id];
                Assert.Equal((buttonName, GlobalVariables.tagButton, id), (button.Name, button.Tag, button.GetComponent<Buttons>()!.ID));
                Assert.NotNull(button.Transform.FindDeep(Buttons.highlightName)!.GameObject.GetComponent<SpriteRenderer>());
                Assert.NotNull(button.GetComponent<AudioSource>()!.Clip);
                var local = menu.Transform.InverseTransformPoint(button.GetComponent<BoxCollider>()!.WorldCenter);
                var half = button.GetComponent<BoxCollider>()!.Size / 2f;
                // The whole collider must lie inside 100 by 60 units around the menu's middle, not
                // just its centre.
                Assert.True(MathF.Abs(local.X) + half.X <= 50f && MathF.Abs(local.Y) + half.Y <= 30f, $"{button.Name} {id} outside the menu area");
            }
        }
        // Labels are read in button order and give columns before rows, so they also tie each ID
        // to its board size.
        var labels = menu.Transform.Find(Common.rowFieldSize)!.GameObject.GetComponentsInChildren<TextMesh>().Select(t => t.Text);
        Assert.Equal(["5×3", "7×4", "9×5", "10×9"], labels);
        // Single also proves that no second size button is lit.
        Assert.Equal(DB.Field_Size, f.Common.fieldszButtons.Single(b => b.isActivated()).ID);
    }

    [Fact]
    public void Pressing_the_path_type_in_the_menu_stores_it_and_the_next_game_lays_paths()
    {
        var f = new OneByOneFixture(GameOneByOne.GAMETYPE.FILL);
        // ID 1 is the path type. The scene was built for a chain game, so a path can come up only
        // if the press was stored and the next deal reads it.
        var snake = f.Common.gametypeButtons.Single(b => b.ID == 1);
        f.Tap(snake.GameObject);
        Assert.Equal((int)GameOneByOne.GAMETYPE.SNAKE, DB.Game_Type);

        f.Open();
        f.WaitForTurn();
        // The first path is one tile long while the whole board stands; a chain game would have
        // one tile standing here.
        Assert.Single(f.PathTiles);
        Assert.All(f.ByTurn, t => Assert.True(OneByOneFixture.Standing(t)));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// A third has no exact float value, so points less than a thousandth apart count as equal.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Points that count as equal must share a hash, and with a tolerance a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
