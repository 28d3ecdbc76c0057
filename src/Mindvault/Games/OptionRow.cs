using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Games;

/// <summary>
/// One row of option buttons in a game's menu, as the menu builder makes it: the row object
/// <paramref name="RowName"/> at <paramref name="Y"/> above the menu's centre (moved by
/// <paramref name="Offset"/>), and one button <paramref name="ButtonName"/> per face, centred on
/// the row <paramref name="Pitch"/> apart in the order of the faces, each button's ID the value it chooses.
/// </summary>
public sealed record OptionRow(string RowName, string ButtonName, IReadOnlyList<OptionFace> Faces, float Y, float Pitch, Vector2 ButtonSize,
    Vector3 Offset = default);

/// <summary>
/// What an option button shows and says: a label, an icon, a text looked up by
/// <paramref name="TextKey"/>, a picture, or shapes that <paramref name="Decorate"/> hangs on its
/// plate; <paramref name="Tip"/> is its tooltip, for faces whose look does not say what they choose.
/// </summary>
public sealed record OptionFace(int Id, string? Label = null, string? Icon = null, OptionPicture? Picture = null,
    Action<Transform>? Decorate = null, GameRules? Tip = null, string? TextKey = null);

/// <summary>A picture on an option button's plate, drawn the first time the menu is built.</summary>
public sealed record OptionPicture(string Name, Func<Texture2D> Texture, Vector2 Size, Vector3 At = default);
