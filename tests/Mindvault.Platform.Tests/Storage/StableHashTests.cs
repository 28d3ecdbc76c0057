namespace Mindvault.Platform.Tests.Storage;

public sealed class StableHashTests
{
    /// <summary>Published FNV-1a 64 values: a cache name must not change between builds or machines.</summary>
    [Theory]
    [InlineData("", "cbf29ce484222325")]
    [InlineData("a", "af63dc4c8601ec8c")]
    [InlineData("foobar", "85944171f73967e8")]
    public void Matches_the_published_values(string text, string hex) => Assert.Equal(hex, StableHash.Hex(text));
}
