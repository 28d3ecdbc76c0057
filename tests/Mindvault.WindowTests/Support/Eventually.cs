using System.Text.Json;

namespace Mindvault.WindowTests;

/// <summary>
/// Waiting on the program instead of the clock: a probe is read again and again until what it
/// reads is what the test awaits, up to a bound long enough for a start on a busy machine. A
/// wait that runs out names what it awaited and the last value it saw.
/// </summary>
public static class Eventually
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// Reads <paramref name="probe"/> until <paramref name="accept"/> holds for its value and
    /// returns that value. A probe that throws a file or JSON error has not seen it yet (the
    /// program may not have written its file so far).
    /// </summary>
    public static T Value<T>(Func<T> probe, Func<T, bool> accept, string what, TimeSpan? bound = null, Func<T, string>? show = null)
    {
        var end = DateTime.UtcNow + (bound ?? Bound);
        string last = "nothing yet";
        while (true)
        {
            try
            {
                var value = probe();
                if (accept(value)) return value;
                last = show?.Invoke(value) ?? value?.ToString() ?? "null";
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                last = $"{e.GetType().Name}: {e.Message}";
            }
            if (DateTime.UtcNow >= end) throw new TimeoutException($"waited {(bound ?? Bound).TotalSeconds:0.#} s for {what}; last seen: {last}");
            Thread.Sleep(Poll);
        }
    }

    /// <summary>Waits until the condition holds; <paramref name="lastSeen"/> says what was there instead.</summary>
    public static void True(Func<bool> condition, string what, TimeSpan? bound = null, Func<string>? lastSeen = null) =>
        Value(condition, held => held, what, bound, _ => lastSeen?.Invoke() ?? "false");
}
