/*
 * Plays the start of a Memory game in the real common scene, without the fixture that the other
 * tests use. The session's game is set before the scenes load, then the play button starts the
 * showing. The test checks that clicks are blocked while it runs and that a tap turns a tile once
 * it is over.
 */
using Mindvault.Framework;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Shell;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Memory;

public sealed class MemoryInCommonSceneTests
{
    [Fact]
    public void In_the_real_common_scene_the_board_is_shown_under_the_countdown_then_taps_turn_tiles()
    {
        var runner = new HeadlessRunner();
        var world = runner.World;
        world.MakeCurrent();
        GameSession.Of(world).Game = GAMENAME.MEMORY;
        var camera = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = Common.menuPosition2D;
        camera.AddComponent<Camera>().FieldOfView = 30f;
        new GameObject(world, "Localization").AddComponent<LocalizationManager>();
        DB.RulesOpened = 1;
        CommonScene.Register(world.Scenes);
        world.Scenes.Load(CommonScene.SceneName);
        CatalogScenes.Load(world, GAMENAME.MEMORY);
        runner.Advance(2.5);

        runner.Press("btnOpen");
        runner.Advance(4);
        var game = world.Objects.FindWithTag(GlobalVariables.tagGameController)!.GetComponent<GameMemory>()!;
        var tile = game.FillBoard!.allTiles[1, 1]!;
        Assert.True(game.Memorising);
        // The protector covers the board during the showing, so a tap could not turn a tile yet.
        Assert.True(Common.Instance!.clickProtector!.IsEnabled);

        Assert.True(runner.RunUntil(() => !game.Memorising, 15));
        runner.Advance(1);
        Assert.False(tile.isOpened);
        runner.TapObject(tile.GameObject);
        Assert.True(tile.isOpened);
        // The score counts turns here, so a single tile turned up already makes 1.
        Assert.Equal(1, Common.Score);
    }
}
