using Mindvault.Framework;

namespace Mindvault.Games.Demo;

/// <summary>The demo's options, read from the store once when a game starts.</summary>
public sealed record DemoSettings(int FieldSize)
{
    public static DemoSettings FromStore() => new(DB.Field_Size);
}
