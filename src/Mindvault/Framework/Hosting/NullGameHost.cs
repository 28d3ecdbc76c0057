using Mindvault.Games;
using Mindvault.Platform;

namespace Mindvault.Framework.Hosting;

/// <summary>
/// The host of a game that nothing runs (no common controller): it ignores every call and
/// answers the defaults, so such a game stands still instead of failing.
/// </summary>
public sealed class NullGameHost : IGameHost, IRecordBook, IMusic
{
    public static readonly NullGameHost Instance = new();

    private NullGameHost() { }

    public void EndGame(bool won) { }
    public int Score { get => 0; set { } }
    public IRecordBook Records => this;
    public bool Ended => true;
    public GameScreen Screen => GameScreen.MENU;
    public bool DialogOpen => false;
    public bool PressBeganOnDialog => false;
    public GameOptions Options { get => default; set { } }
    public void RefreshMenu() { }
    public void Particles(Transform at, bool bomb) { }
    public void ShowLights(bool shown) { }
    public ILights? Lights => null;
    public ICountdown? Countdown => null;
    public IScoreBoard? ScoreBoard => null;
    public IMusic Music => this;
    public void Boost(float seconds) { }
    public bool View3D => false;

    int IRecordBook.Best => 0;
    RecordsData IRecordBook.Stored => new();
    void IRecordBook.SaveBest() { }
    bool IMusic.On => false;
    void IMusic.Pause(bool paused) { }
}
