using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Games.Count;

/// <summary>
/// The signs ride round the wheel but stay upright as it turns, so "−" never reads as "|" and
/// "÷" never as a dotted "+": each sign button undoes the wheel's own turn.
/// </summary>
public sealed class UprightSigns : Behaviour
{
    public Transform[] signs = [];

    protected override void LateUpdate()
    {
        var undo = Quaternion.Inverse(Transform.LocalRotation);
        foreach (var sign in signs) sign.LocalRotation = undo;
    }
}
