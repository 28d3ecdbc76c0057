using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;

namespace Mindvault.Tests.Scenes;

/// <summary>Every text of the common scene reads on what stands behind it, in the menu and under each dialog.</summary>
[Collection("GlobalState")]
public sealed class LegibilityTests
{
    public static TheoryData<string, string> Situations()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { LocalizationManager.English, LocalizationManager.Russian })
            foreach (var situation in new[] { "menu", "rules", "play", "return", "clear records", "record", "loss" })
                data.Add(situation, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Situations))]
    public void Every_text_reads_on_what_stands_behind_it(string situation, string language)
    {
        var scene = new CommonSceneFixture();
        LocalizationManager.instance!.UseLanguage(language);
        scene.Runner.Frame();
        Bring(scene, situation);
        scene.Runner.Advance(2);

        var illegible = TextContrast.Illegible(scene.World);
        Assert.True(illegible.Count == 0, string.Join("\n", illegible));
    }

    private static void Bring(CommonSceneFixture scene, string situation)
    {
        switch (situation)
        {
            case "rules":
                scene.Press("btnOpen");
                break;
            case "play":
                scene.StartGame();
                break;
            case "return":
                scene.StartGame();
                scene.Press("btnBack");
                break;
            case "clear records":
                scene.Press("btnReset");
                break;
            case "record":
                scene.StartGame();
                DB.Records = new RecordsData { best = new RecordsItem { value = 10 }, lastgame = new RecordsItem { value = 10 } };
                scene.Common.SetUpBestScore();
                GameCommon.Score = 3;
                scene.Common.EndGame(true);
                scene.Runner.Advance(3.5);
                Assert.True(GameCommon.flagNewBestRecord);
                break;
            case "loss":
                scene.StartGame();
                scene.Common.EndGame(false);
                scene.Runner.Advance(3.5);
                break;
        }
    }
}
