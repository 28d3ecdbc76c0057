namespace Mindvault.Games.Shared;

/// <summary>
/// The timer of a game played by dragging: its board is tested at most every half second, and
/// every move pushes the next test back by that much.
/// </summary>
public class WinCheckTimer
{
    public const float checkTimeInterval = 0.5f;

    public float nextCheckFieldTime;

    public WinCheckTimer(float now) => Wait(now);

    public void Wait(float now) => nextCheckFieldTime = now + checkTimeInterval;

    public bool isCheckNeeded(float now) => now > nextCheckFieldTime;
}
