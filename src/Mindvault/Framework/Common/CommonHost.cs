using Mindvault.Framework.Hosting;
using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Common;

/// <summary>
/// The host the common controller hands every game it connects: the world's session for the
/// state and the options, the controller's parts for the rest. The widgets are looked up at each
/// ask, as the scene may hold them or not.
/// </summary>
public sealed partial class CommonHost(GameCommon common) : IGameHost
{
    private GameSession Session => common.Session;
    private World World => common.GameObject.World;

    public void EndGame(bool won) => common.Flow.EndGame(won);
    public int Score { get => Session.Score; set => Session.Score = value; }
    public IRecordBook Records => common.Records;
    public bool Ended => Session.Ended;
    public GameScreen Screen => Session.Screen;
    public bool DialogOpen => common.Dialogs.dialogObj != null || common.Dialogs.dialogCreditsHolder != null;
    public bool PressBeganOnDialog => common.Pointer.PressBeganOnDialog;

    public GameOptions Options
    {
        get => Session.Settings.Options;
        set => Store(value);
    }

    public void RefreshMenu() => common.Options.FieldSizeSet(Session.Settings.FieldSize);
    public void Particles(Transform at, bool bomb) => common.Flow.CreateTileParticles(at, bomb);
    public void ShowLights(bool shown) => common.Flow.LightsIndicatorActivate(shown);
    public ILights? Lights => World.Slots.Find<LightsIndicator>();
    public ICountdown? Countdown => common.countDown;
    public IScoreBoard? ScoreBoard => World.Slots.Find<Roller>();
    public IMusic Music => common.Sounds;
    public void Boost(float seconds) => World.Slots.Find<ISceneLoader>()?.FPSBoost(seconds);
    public bool View3D => Session.Settings.View3D > 0;

    // Only what changed is written: each option is a key of its own.
    private void Store(GameOptions options)
    {
        var settings = Session.Settings;
        if (settings.FieldSize != options.FieldSize) settings.FieldSize = options.FieldSize;
        if (settings.GameType != options.GameType) settings.GameType = options.GameType;
        if (settings.GameMode != options.GameMode) settings.GameMode = options.GameMode;
        if (settings.Variation != options.Variation) settings.Variation = options.Variation;
    }
}
