/*
 * Pins down the exact text XJson.jsonEncode writes, the values it refuses, and that its output
 * reads back through jsonDecode. The expected strings include the spacing, one space after each
 * comma and none after a colon, so a change of layout breaks these tests even when the JSON stays
 * valid.
 */
using System.Collections;
using PilePick.Foundations;

namespace PilePick.Tests.Foundations;

public class XJsonEncodeTests
{
    [Fact]
    public void TablesAndListsAreWrittenWithCommaSpaceSeparatorsAndBareColons()
    {
        var table = new Dictionary<string, object?>
        {
            ["a"] = 1,
            ["b"] = new List<object?> { true, false, null },
            ["c"] = "x\"y\\z",
            ["d"] = 2.5,
            ["e"] = 'q',
            ["f"] = new[] { -7L, 3000000000L },
            ["g"] = new Dictionary<string, object?> { ["h"] = 0.5f },
        };

        Assert.Equal("""{"a":1, "b":[true, false, null], "c":"x\"y\\z", "d":2.5, "e":"q", "f":[-7, 3000000000], "g":{"h":0.5}}""",
            XJson.jsonEncode(table));
    }

    [Theory]
    [InlineData("\b\t\n\f\r", """ "\b\t\n\f\r" """)]
    [InlineData("a/b ~", """ "a/b ~" """)]
    [InlineData("é", """ "\u00e9" """)]
    [InlineData("\u0001\u007f", """ "\u0001\u007f" """)]
    [InlineData("中", """ "\u4e2d" """)]
    public void TextsEscapeEverythingOutsidePrintableAscii(string text, string expected) =>
        Assert.Equal(expected.Trim(), XJson.jsonEncode(text));

    /// <summary>
    /// The last three cases hide the bad value inside a table or list, the final one three levels
    /// down, to show that the whole result is null and not a text with a gap.
    /// </summary>
    public static TheoryData<object> Unencodable => new()
    {
        new object(),
        DateTime.UnixEpoch,
        1.5m,
        double.NaN,
        double.PositiveInfinity,
        (nint)5,
        new Dictionary<string, object?> { ["ok"] = 1, ["bad"] = new Uri("http://x") },
        new List<object?> { 1, new object() },
        new ArrayList { new Dictionary<string, object?> { ["deep"] = new[] { new object() } } },
    };

    [Theory]
    [MemberData(nameof(Unencodable))]
    public void AnythingButTextsNumbersBooleansTablesAndListsFailsTheWholeEncode(object value) =>
        Assert.Null(XJson.jsonEncode(value));

    [Fact]
    public void EncodedTablesDecodeToTheSameValues()
    {
        // The numbers are doubles from the start because decoding gives doubles; an int 1 in the
        // list would come back as 1.0 and not compare equal as an object.
        var table = new Dictionary<string, object?>
        {
            ["big"] = 1e21,
            ["small"] = -0.000125,
            ["text"] = "tab\there \"quoted\"",
            ["list"] = new List<object?> { 1.0, "two", null, new Dictionary<string, object?> { ["x"] = false } },
        };

        var back = XJson.jsonDecode(XJson.jsonEncode(table))!;

        Assert.Equal(1e21, back["big"]);
        Assert.Equal(-0.000125, back["small"]);
        Assert.Equal("tab\there \"quoted\"", back["text"]);
        var list = Assert.IsType<List<object?>>(back["list"]);
        Assert.Equal([1.0, "two", null], list.Take(3));
        Assert.Equal(false, Assert.IsType<Dictionary<string, object?>>(list[3])["x"]);
    }

    [Fact]
    public void TheExtensionsAreShortcutsOverTheCodec()
    {
        Assert.Equal("""{"a":"1", "b":"\n"}""", new Dictionary<string, string> { ["a"] = "1", ["b"] = "\n" }.toJsonString());
        Assert.Equal("""{"n":null}""", new Dictionary<string, object?> { ["n"] = null }.toJsonString());
        Assert.Equal(4.0, """{"v":4}""".hashtableFromJsonHash()!["v"]);
    }
}
