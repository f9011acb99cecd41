/*
 * Checks the running Fnv1a hash against known values, for single bytes and for wider numbers. Each
 * Add folds its bytes into the state that Value reads, so the order of calls matters and each case
 * starts with a new instance.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Tests;

public class Fnv1aTests
{
    // the published 64-bit FNV-1a values of these texts
    [Theory]
    [InlineData("", 0xcbf29ce484222325UL)]
    [InlineData("a", 0xaf63dc4c8601ec8cUL)]
    [InlineData("foobar", 0x85944171f73967e8UL)]
    public void BytesHashToThePublishedValues(string text, ulong expected)
    {
        var h = new Fnv1a();
        // The texts are ASCII, so the cast loses nothing; the empty text checks the starting
        // value.
        foreach (char c in text)
            h.Add((byte)c);
        Assert.Equal(expected, h.Value);
    }

    public enum Width { Four, Eight, Float }

    // a wide value hashes as its bytes lowest first: "abcd", "abcdefgh", 1.0f = 00 00 80 3f
    [Theory]
    [InlineData(Width.Four, "fc179f83ee0724dd")]
    [InlineData(Width.Eight, "25da8c1836a8d66d")]
    [InlineData(Width.Float, "4b72477f9c5c2f98")]
    public void WideValuesGoInLowestByteFirst(Width width, string expected)
    {
        var h = new Fnv1a();
        switch (width)
        {
            case Width.Four:
                // The literal's type picks the overload: this uint goes in as 61 62 63 64.
                h.Add(0x64636261u);
                break;
            case Width.Eight:
                h.Add(0x6867666564636261UL);
                break;
            case Width.Float:
                h.Add(1f);
                break;
        }
        Assert.Equal(ulong.Parse(expected, NumberStyles.HexNumber, CultureInfo.InvariantCulture), h.Value);
    }
}
