using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>
/// The token's motion: it slides through the cells it is sent to one after another at an even
/// pace, so a quick series of moves never cuts a corner through a wall. The screen is not at rest
/// while it walks.
/// </summary>
public sealed class MazeToken : Behaviour, ISettling
{
    public const float StepSeconds = 0.07f;

    private readonly Queue<Vector3> ahead = new();
    private Vector3 from;
    private float progress;

    public bool Moving => ahead.Count > 0;

    /// <summary>The places it has still to slide through.</summary>
    public int StepsAhead => ahead.Count;

    public bool Settling => Moving;

    public void PlaceAt(Vector3 position)
    {
        ahead.Clear();
        from = Transform.LocalPosition = position;
        progress = 0f;
    }

    /// <summary>Slides on through these places after the ones it is already headed for.</summary>
    public void Walk(IEnumerable<Vector3> places)
    {
        if (ahead.Count == 0)
        {
            from = Transform.LocalPosition;
            progress = 0f;
        }
        foreach (var place in places) ahead.Enqueue(place);
    }

    protected override void Update()
    {
        if (ahead.Count == 0) return;
        progress += World.Time.Delta / StepSeconds;
        while (progress >= 1f && ahead.Count > 0)
        {
            from = ahead.Dequeue();
            progress -= 1f;
        }
        Transform.LocalPosition = ahead.Count > 0 ? Vector3.Lerp(from, ahead.Peek(), progress) : from;
    }
}
