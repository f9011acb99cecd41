/*
 * Pins down how XJson.jsonDecode reads text and what it remembers about its last call. The decoder
 * keeps its state in static members: the success flag, the error index, the snippet and the last
 * text. Each test therefore decodes first and then asks about that same call, and another decode
 * in between would replace the answers.
 */
using PilePick.Foundations;

namespace PilePick.Tests.Foundations;

public class XJsonDecodeTests
{
    [Fact]
    public void CommasAreOptionalAndATrailingCommaAddsNothing()
    {
        var table = XJson.jsonDecode("""{"a":1 "b":[1,2,] "c":{"d":true,},}""");

        Assert.NotNull(table);
        Assert.True(XJson.lastDecodeSuccessful());
        Assert.Equal(["a", "b", "c"], table.Keys);
        Assert.Equal(1.0, table["a"]);
        Assert.Equal([1.0, 2.0], Assert.IsType<List<object?>>(table["b"]));
        Assert.Equal(true, Assert.IsType<Dictionary<string, object?>>(table["c"])["d"]);
    }

    [Fact]
    public void ValuesComeBackAsDoublesBooleansNullsAndTexts()
    {
        // The key n comes twice, so seven pairs leave six entries.
        var table = XJson.jsonDecode("\t\r\n { \"n\" : -1.5e2, \"i\":7, \"t\":true, \"f\":false, \"z\":null, \"s\":\"x\", \"n\":3 }")!;

        Assert.Equal(3.0, Assert.IsType<double>(table["n"])); // a later equal key replaces the earlier value
        Assert.IsType<double>(table["i"]);
        Assert.Equal(true, table["t"]);
        Assert.Equal(false, table["f"]);
        Assert.True(table.ContainsKey("z"));
        Assert.Null(table["z"]);
        Assert.Equal("x", table["s"]);
        Assert.Equal(6, table.Count);
    }

    [Theory]
    [InlineData("""a\"b""", "a\"b")]
    [InlineData("""\\\/""", "\\/")]
    [InlineData("""\b\f\n\r\t""", "\b\f\n\r\t")]
    [InlineData("""caf\u00e9!""", "caf&#x00e9;!")]
    [InlineData("""a\qb""", "ab")]
    [InlineData("中文", "中文")]
    public void EscapesInTextsDecodeAndUnicodeEscapesStayInHtmlForm(string literal, string expected)
    {
        var table = XJson.jsonDecode("{\"k\":\"" + literal + "\"}");

        Assert.Equal(expected, table!["k"]);
    }

    /// <summary>
    /// Indexes count from 0. A bad value is reported at its first character, 5 in {"a":tru}; text
    /// that ends early is reported at its length, 6 for {"a":1; a missing colon is reported just
    /// past the token found in its place.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("""{"a":1""", 6)]
    [InlineData("""{"a" 1}""", 6)]
    [InlineData("""{"a":"b""", 7)]
    [InlineData("""{"a":tru}""", 5)]
    [InlineData("""{"a":falsy}""", 5)]
    [InlineData("""{"a":nul""", 5)]
    [InlineData("""{"a":1-2}""", 5)]
    [InlineData("""{"a":-}""", 5)]
    [InlineData("""{"a":}""", 5)]
    [InlineData("""{1:2}""", 1)]
    [InlineData("""{"a":[1,2}""", 9)]
    [InlineData("""{"a":"\u1"}""", 8)]
    [InlineData("""{"a":{"b":x}}""", 10)]
    public void BrokenTextFailsAndRemembersWhereItStopped(string json, int errorIndex)
    {
        Assert.Null(XJson.jsonDecode(json));

        Assert.False(XJson.lastDecodeSuccessful());
        Assert.Equal(errorIndex, XJson.getLastErrorIndex());
        Assert.Equal(json, XJson.lastDecode);
    }

    [Fact]
    public void TheErrorSnippetShowsFiveCharactersBeforeAndFifteenAfter()
    {
        // The error is at index 17, the t of tru. The snippet runs from index 12 to 32: five
        // characters, the one at the error, then fifteen more.
        XJson.jsonDecode("""{"key0123456789":tru, "more":"abcdefghijklmnopqrstuvwxyz"}""");

        Assert.Equal(17, XJson.getLastErrorIndex());
        Assert.Equal("""789":tru, "more":"abc""", XJson.getLastErrorSnippet());
    }

    [Theory]
    [InlineData("""{"a":tru}""", """{"a":tru}""")]
    [InlineData("""{"abcdefgh":"xy""", "\":\"xy")]
    public void TheErrorSnippetIsClippedToTheText(string json, string snippet)
    {
        XJson.jsonDecode(json);

        Assert.Equal(snippet, XJson.getLastErrorSnippet());
    }

    [Fact]
    public void ASuccessfulDecodeClearsTheError()
    {
        XJson.jsonDecode("{");
        XJson.jsonDecode("{}");

        Assert.True(XJson.lastDecodeSuccessful());
        Assert.Equal(-1, XJson.getLastErrorIndex());
        Assert.Equal("", XJson.getLastErrorSnippet());
    }

    [Fact]
    public void AMissingTextDecodesToNothingWithoutAnError()
    {
        // This failure leaves a snippet behind, so the empty one below shows that decoding null
        // does not repeat it.
        XJson.jsonDecode("""{"a":tru}""");

        Assert.Null(XJson.jsonDecode(null));
        Assert.False(XJson.lastDecodeSuccessful());
        Assert.Equal("", XJson.getLastErrorSnippet());
    }

    [Fact]
    public void AValueThatIsNoObjectGivesNoTable()
    {
        // A null result alone does not mean failure: a valid list also gives null, and only the
        // success flag tells the two apart.
        Assert.Null(XJson.jsonDecode("[1, 2]"));
        Assert.True(XJson.lastDecodeSuccessful());
    }
}
