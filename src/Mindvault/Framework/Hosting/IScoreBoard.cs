namespace Mindvault.Framework.Hosting;

/// <summary>The score board's drums above the board.</summary>
public interface IScoreBoard
{
    void Show();
    void Hide();
    void SetMode(Roller.MODE mode);
    void Set(int left, int right, Roller.SIGN sign);
    /// <summary>Holds the board shown or hidden as it stands, whatever the played game asks.</summary>
    void Lock();
    void Unlock();
}
