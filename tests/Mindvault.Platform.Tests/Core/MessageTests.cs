/*
 * Checks that SendMessage calls methods by name, private ones included, on an object and on its
 * children.
 */
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class MessageTests
{
    private readonly HeadlessRunner runner = new();

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = new();
        private void Ping() => Heard.Add("ping");
        public void Score(int points) => Heard.Add($"score {points}");
    }

    [Fact]
    public void MessagesReachTheObjectAndItsChildren()
    {
        var root = new GameObject(runner.World, "Root");
        var child = new GameObject(runner.World, "Child", root.Transform);
        var mute = new GameObject(runner.World, "Mute", root.Transform);
        var a = root.AddComponent<Listener>();
        var b = child.AddComponent<Listener>();
        var other = new GameObject(runner.World, "Other").AddComponent<Listener>();

        root.SendMessage("Ping");
        root.SendMessage("Score", 5);
        // An unknown name and an argument of the wrong type neither throw nor leave an entry.
        root.SendMessage("NoSuchMethod");
        root.SendMessage("Score", "not a number");
        // Mute has no listener of its own, so a message that climbed to the root would show as a
        // second "ping" there.
        mute.SendMessage("Ping");

        Assert.Equal(new[] { "ping", "score 5" }, a.Heard);
        Assert.Equal(new[] { "ping", "score 5" }, b.Heard);
        Assert.Empty(other.Heard);
    }
}
