/*
 * Checks the Json helpers on a small record shape and on flat string tables. The type metadata
 * comes from the source-generated ScoresJson, while Json.NewOptions supplies the options, so the
 * tests cover both together. Bad input is reported by a false or null result and not by an
 * exception.
 */
using System.Text.Json.Serialization;

namespace Mindvault.Platform.Tests.Storage;

public sealed partial class JsonTests
{
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Scores))]
    private sealed partial class ScoresJson : JsonSerializerContext;

    private static readonly ScoresJson Shape = new(Json.NewOptions());

    public struct Score
    {
        public string date;
        public int value;
    }

    public sealed class Scores
    {
        /// <summary>
        /// The empty date is set by hand because a default struct would leave the string null, and
        /// the JSON would then say null where "" is expected.
        /// </summary>
        public Score best = new() { date = "" };
        public Score lastgame = new() { date = "" };
    }

    [Fact]
    public void Records_are_written_compact_in_declaration_order()
    {
        Assert.Equal("""{"best":{"date":"","value":0},"lastgame":{"date":"","value":0}}""", Json.ToJson(new Scores(), Shape.Scores));
    }

    [Fact]
    public void Records_read_back_with_cyrillic_and_quotes_intact()
    {
        var scores = new Scores { best = new Score { date = "1.2.2024 <Игра> \"x\"", value = 12 } };

        var text = Json.ToJson(scores, Shape.Scores);

        Assert.Contains("Игра", text);
        // "<" must be written as an escape while Cyrillic stays readable, so the encoder is
        // neither the strict default nor one that lets everything through.
        Assert.DoesNotContain("<", text);
        Assert.True(Json.FromJson(text, Shape.Scores, out var read));
        // Score is a struct, so Equal compares date and value, not references.
        Assert.Equal(scores.best, read.best);
        Assert.Equal(scores.lastgame, read.lastgame);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"best\":{\"date\":\"\",\"value\":")]
    [InlineData("{\"best\":{\"value\":\"twelve\"}}")]
    [InlineData("[1,2]")]
    [InlineData("\u0000\u00ff garbage")]
    public void Bad_text_reads_as_false(string? text)
    {
        // The text "null" is valid JSON but yields no object, so it counts as a failure, like a
        // cut-off record or a word where a number belongs.
        Assert.False(Json.FromJson(text, Shape.Scores, out _));
    }

    [Fact]
    public void A_string_table_reads_flat_string_objects_only()
    {
        var table = Json.ReadStringTable("""{"play":"Играть","quit":"Выход"}""");
        Assert.Equal(new Dictionary<string, string> { ["play"] = "Играть", ["quit"] = "Выход" }, table);

        // One value that is not a string rejects the whole table; no partial result comes back.
        // The last case lacks its closing brace.
        Assert.Null(Json.ReadStringTable("""{"play":1}"""));
        Assert.Null(Json.ReadStringTable("""{"play":null}"""));
        Assert.Null(Json.ReadStringTable("""{"menu":{"play":"x"}}"""));
        Assert.Null(Json.ReadStringTable("""["play"]"""));
        Assert.Null(Json.ReadStringTable("""{"play":"x" """));
    }
}
