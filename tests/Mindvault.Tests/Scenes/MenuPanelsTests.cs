using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Scenes;

/// <summary>The right panel of the menu holds the record, with the outside links that are configured under it; nothing stands empty.</summary>
[Collection("GlobalState")]
public sealed class MenuPanelsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_right_panel_stacks_the_record_over_the_configured_links_inside_it(bool linked)
    {
        using var links = TestLinks.Use(linked ? TestLinks.All : OutsideLinks.None);
        var scene = new CommonSceneFixture();
        var panel = scene.Find(CommonMenuBox.RightPanelName).Transform;
        var record = scene.Find(TrophyRecordBuilder.objectName).Transform;

        var pieces = panel.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.Name != "Body")
            .Select(c => (c.GameObject.Name, Span: Span(c))).OrderByDescending(p => p.Span.Top).ToList();
        Assert.Equal(linked ? 7 : 1, pieces.Count);
        Assert.Equal(TrophyRecordBuilder.objectName, pieces[0].Name);
        Assert.All(pieces, p => Assert.True(p.Span.Top <= CommonLayout.PanelHeight / 2f && p.Span.Bottom >= -CommonLayout.PanelHeight / 2f,
            $"{p.Name} {p.Span} leaves the panel"));
        for (int i = 1; i < pieces.Count; i++)
            Assert.True(pieces[i].Span.Top < pieces[i - 1].Span.Bottom, $"{pieces[i].Name} overlaps {pieces[i - 1].Name}");
        // Alone, the record stands in the middle of its panel.
        if (!linked) Assert.Equal(0f, record.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void The_series_keeps_no_records_so_its_menu_shows_no_record_and_offers_none_to_clear()
    {
        using var links = TestLinks.Use(OutsideLinks.None);
        var series = new GameHarness<IGame>(GAMENAME.ALLINONE);
        Assert.Null(series.World.Objects.Find(GameCommon.btnResetName));
        Assert.Null(series.World.Objects.Find(TrophyRecordBuilder.objectName));
        // With nothing left to show, its right panel does not stand there empty.
        Assert.Null(series.World.Objects.Find(CommonMenuBox.RightPanelName));

        var game = new GameHarness<IGame>(GAMENAME.MEMORY);
        Assert.NotNull(game.World.Objects.Find(GameCommon.btnResetName));
        Assert.NotNull(game.World.Objects.Find(TrophyRecordBuilder.objectName));
    }

    // How high a piece reaches above and below the panel's centre: a button's collider, or the record's lines.
    private static (float Top, float Bottom) Span(Transform piece)
    {
        var boxes = piece.GameObject.GetComponent<BoxCollider>() is { } collider
            ? [(piece.LocalPosition.Y, collider.Size.Y)]
            : piece.GameObject.GetComponentsInChildren<TextMesh>()
                .Select(t => (piece.LocalPosition.Y + t.Transform.LocalPosition.Y * piece.LocalScale.Y, t.BoxSize.Y * piece.LocalScale.Y)).ToList();
        return (boxes.Max(b => b.Item1 + b.Item2 / 2f), boxes.Min(b => b.Item1 - b.Item2 / 2f));
    }
}
