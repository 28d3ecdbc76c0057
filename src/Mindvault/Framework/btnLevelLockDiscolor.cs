using Mindvault.Platform;

namespace Mindvault.Framework;

/// <summary>
/// The padlock of a level button: a locked level shows the padlock in place of its number. The
/// first level is always open; each further one opens once the level before it has been won in
/// the same field size, type and mode.
/// </summary>
public sealed class btnLevelLockDiscolor : Behaviour
{
    public GameObject? objLock;
    public TextMesh? textLevelNum;
    public Buttons? curBtn;

    protected override void Start()
    {
        curBtn = GetComponent<Buttons>();
        bool locked = isLocked();
        if (textLevelNum != null) textLevelNum.Enabled = !locked;
        objLock?.SetActive(locked);
    }

    /// <summary>Whether the level before this one still has no win (the stored level is borrowed and put back).</summary>
    public bool isLocked()
    {
        int id = (curBtn ?? GetComponent<Buttons>())?.ID ?? 0;
        if (id == 0) return false;
        int saved = DB.Game_Variation;
        DB.Game_Variation = id - 1;
        bool locked = DB.NumPlayedTimes <= 0;
        DB.Game_Variation = saved;
        return locked;
    }
}
