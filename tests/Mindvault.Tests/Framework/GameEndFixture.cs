/*
 * Builds a running game whose end can be tested without a screen or real time. The constructor
 * makes the scene, sets up texts, dialog templates and sounds, writes the settings, then connects
 * the recording game and presses the open button, which counts as its first NewGame. Tests then
 * call End, or set the score and call EndGame themselves, and read the dialog through Part and
 * TextOf.
 */
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Shell;
using Mindvault.Tests.Framework.CommonController;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Framework;

/// <summary>
/// The common test scene with the real result dialogs, English texts, the music player and the
/// loss tune; the options are stored before the game connects and a game is running.
/// </summary>
internal sealed class GameEndFixture
{
    public readonly CommonFixture Scene;
    public readonly Music Music;
    public readonly AudioSource LooseMusic;
    public readonly RecordingGame Game;

    public GameEndFixture(GAMENAME? chosen = null, int type = 0, int variation = 0, int fieldSize = 0,
        int storedBest = 0, bool online = true, OutsideLinks? links = null)
    {
        var game = chosen ?? GAMENAME.MEMORY;
        Scene = new CommonFixture(game, reachability: () => online, links: links);
        var world = Scene.World;
        new GameObject(world, "Localization").AddComponent<LocalizationManager>().UseLanguage(LocalizationManager.English);
        Common.dialogWinTemplate = DialogWinBuilder.Build(Scene.Templates.Transform, withResult: false);
        Common.dialogWinWithResultTemplate = DialogWinBuilder.Build(Scene.Templates.Transform, withResult: true);
        Music = new GameObject(world, "MusicPlayer").AddComponent<Music>();
        Common.musicController = Music;
        LooseMusic = new GameObject(world, Common.looseMusicSourceName).AddComponent<AudioSource>();
        // 40,000 samples at a rate of 8,000 make this tune five times as long as the loss sound
        // below.
        LooseMusic.Clip = new AudioClip("loose", new float[8000 * 5], 8000);
        Common.aclipLoose = new AudioClip("lose", new float[8000], 8000);

        DB.RulesOpened = 1;
        DB.Field_Size = fieldSize;
        DB.Game_Type = type;
        DB.Game_Variation = variation;
        // Records are kept under a key that contains field size, type and variation, so those must
        // be written first or the best would land under another configuration. Zero leaves no
        // record at all.
        if (storedBest != 0) DB.Records = new RecordsData { best = new RecordsItem { value = storedBest } };
        Game = Scene.Connect();
        Scene.PressAndSettle("btnOpen");
    }

    /// <summary>
    /// Shares its name with the type alias, so inside this class Common.Score means the static
    /// member and Common.EndGame this instance.
    /// </summary>
    public Common Common => Scene.Common;
    public HeadlessRunner Runner => Scene.Runner;
    public GameObject? Dialog => Common.dialogObj;

    /// <summary>Ends the game with a result and waits for the result dialog.</summary>
    public void End(bool win, int score)
    {
        Common.Score = score;
        Common.EndGame(win);
        Runner.Advance(Common.winDialogDelaySeconds + 0.1);
    }

    /// <summary>
    /// Throws the same error whether the dialog is absent or only the named part is.
    /// </summary>
    public GameObject Part(string name) =>
        Dialog?.Transform.FindDeep(name)?.GameObject ?? throw new InvalidOperationException($"no \"{name}\" in the dialog");

    public string TextOf(string name) => Part(name).GetComponent<TextMesh>()!.Text;
}
