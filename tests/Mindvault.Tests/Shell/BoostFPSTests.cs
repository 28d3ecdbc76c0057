using System.Globalization;
using Mindvault.Shell;

namespace Mindvault.Tests.Shell;

public class BoostFPSTests
{
    private static (double At, float Value)[] Pairs(string text) => text.Length == 0
        ? []
        : text.Split(',').Select(p => p.Split(':'))
            .Select(p => (double.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture)))
            .ToArray();

    /// <summary>Requests "time:seconds", probes "time:expected rate", all played in time order.</summary>
    [Theory]
    [InlineData("", "0:15,10:15")]
    [InlineData("0:2", "1.9:60,2.1:15")]
    // A shorter request during a longer boost changes nothing: the boost still ends at 4.
    [InlineData("0:4,1:2", "3.5:60,3.9:60,4.1:15")]
    // A longer one extends it: restarted at 1 for 4 s, it ends at 5.
    [InlineData("0:2,1:4", "4.5:60,4.9:60,5.1:15")]
    // Requests in a row keep it boosted; after the last one it goes back to idle.
    [InlineData("0:2,1.5:2,3:2", "4.9:60,5.1:15")]
    // After a boost has ended, even a short request boosts again.
    [InlineData("0:2,6:1", "5:15,6.5:60,7.1:15")]
    public void Boosts_overlap_without_a_shorter_one_cutting_a_longer_one(string requests, string probes)
    {
        var governor = new ScenesController.BoostFPS();
        var events = Pairs(requests).Select(r => (r.At, Request: true, r.Value))
            .Concat(Pairs(probes).Select(p => (p.At, Request: false, p.Value)))
            .OrderBy(e => e.At).ThenBy(e => e.Request ? 0 : 1);
        foreach (var (at, request, value) in events)
        {
            if (request) { governor.Boost(value, at); continue; }
            governor.Tick(at);
            Assert.True((int)value == governor.FrameRate, $"at {at}: {governor.FrameRate} fps, expected {value}");
        }
    }
}
