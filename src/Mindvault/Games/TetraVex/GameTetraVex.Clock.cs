using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.TetraVex;

// The playing time, the challenge's target and its loss, and the record the menu shows.
public partial class GameTetraVex
{
    /// <summary>Tenths of a second between two platform times, cut to a whole number.</summary>
    public static int Tenths(float now, float start) => (int)((now - start) * 10f);

    /// <summary>The first target of a challenge, in tenths: 15 s per edge value and 120 s per field size step.</summary>
    public static int ChallengeTarget(int variation, int fieldSize) => (int)(variation * 0.5f * 30f + fieldSize * 120f) * 10;

    private void SetScore()
    {
        var screen = Host.Screen;
        if (!Host.Ended)
        {
            Host.Score = Tenths(Now, playStartTime);
            if (Type == GAMETYPE.CHALLENGLE && screen == GameScreen.PLAY) CheckTimeUp();
            if (Type == GAMETYPE.NOLIMITS) Host.Score = 0;
        }
        if (screen == GameScreen.MENU)
        {
            if (Type == GAMETYPE.CHALLENGLE) CheckChallengeScore();
            Host.Score = Host.Records.Best;
        }
        if (screen == GameScreen.RULES) playStartTime = Now;
    }

    private void CheckTimeUp()
    {
        // Without a target (the records were just cleared) there is nothing to run out.
        if (Host.Records.Best <= 0) return;
        float p = (float)Host.Score / Host.Records.Best;
        Host.Lights?.SetProgress(System.Math.Clamp(p, 0f, 1f));
        if (p <= 1f) return;
        CrearCurrentSelectedTile();
        FillBoard?.DropAllTiles();
        Host.EndGame(false);
    }

    /// <summary>Without a record for this configuration, stores the first target time as the record.</summary>
    public void CheckChallengeScore()
    {
        if (Host.Records.Best != 0) return;
        Host.Score = ChallengeTarget(Host.Options.Variation, Host.Options.FieldSize);
        Host.Records.SaveBest();
    }
}
