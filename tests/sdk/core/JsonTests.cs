/*
 * Pins down the text that Json writes for a record and how much it tolerates when reading one. The
 * tests share Sample, whose members cover the awkward cases: an inherited field, a nullable enum,
 * a dictionary keyed by an enum, an ignored delegate and a getter that throws. The order of its
 * members is part of the expected text.
 */
using System.Text.Json.Serialization;

namespace Tallowfen.Tests.Sdk;

public class JsonTests
{
    [Fact]
    public void A_record_is_its_fields_and_settable_properties_in_order()
    {
        var record = new Sample
        {
            id = 7,
            kind = Kind.Second,
            when = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            pairs = [new("a\"é", 2)],
            byKind = new() { [Kind.Second] = new() { x = 0.1f } },
            Settable = true,
        };
        // The inherited id comes first. An enum is written as its number when it is a value but by
        // name when it is a key, and an unset nullable is written as null.
        const string text = """
            {"id":7,"kind":1,"maybe":null,"text":"initial","when":"2030-01-02T03:04:05Z","pairs":[{"name":"a\"é","amount":2}],"byKind":{"Second":{"x":0.1}},"Settable":true}
            """;

        Assert.Equal(text, Json.Serialize(record));
        Assert.Equal(text, Json.Serialize(Json.Deserialize<Sample>(text)));
    }

    [Fact]
    public void Reading_forgives_hand_edits()
    {
        // Covers a name in another case, a quoted number, a comment, an enum by name, a number
        // read as text with its digits kept, an unknown member and a trailing comma.
        var record = Json.Deserialize<Sample>(
            """{ "ID": "7", /* why */ "kind": "second", "maybe": 1, "text": 1.50, "unknown": [1], }"""
        )!;

        Assert.Equal((7, Kind.Second, Kind.Second, "1.50"), (record.id, record.kind, record.maybe, record.text));
    }

    [Fact]
    public void A_null_is_taken_only_where_the_record_allows_one()
    {
        var record = Json.Deserialize<Sample>("""{"text":null,"pairs":null}""")!;

        // The nullable text gives up its initial value for the null, while the list, which is not
        // nullable, keeps its empty default.
        Assert.Null(record.text);
        Assert.Empty(record.pairs);
    }

    /// <summary>
    /// The long id exceeds the int maximum of 2,147,483,647. Each case must come back as false, not
    /// as an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"id\":")]
    [InlineData("[]")]
    [InlineData("{\"id\":99999999999}")]
    [InlineData("{\"kind\":\"third\"}")]
    [InlineData("{\"kind\":1.5}")]
    [InlineData("{\"text\":{}}")]
    public void What_cannot_be_read_is_refused_without_an_error(string? text) =>
        Assert.False(Json.TryDeserialize<Sample>(text, out _));

    public enum Kind
    {
        First,
        Second,
    }

    public class Identified
    {
        public int id;
    }

    public sealed class Sample : Identified
    {
        public Kind kind;
        public Kind? maybe;
        public string? text = "initial";
        public DateTime when;
        public List<Pair> pairs = [];
        public Dictionary<Kind, Point> byKind = [];

        [JsonIgnore]
        public Action? ignored;

        public bool Settable { get; set; }
        /// <summary>
        /// The name differs from the field id only in case, so reading "ID" must still reach the
        /// field.
        /// </summary>
        public int Id => throw new InvalidOperationException("A computed property is never read.");
    }

    public sealed class Pair(string name, long amount)
    {
        public readonly string name = name;
        public long amount = amount;
    }

    public struct Point
    {
        public float x;
    }
}
