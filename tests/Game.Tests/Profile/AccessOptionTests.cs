/*
 * Covers how the accessibility options in UserData are read from and written to the preference
 * store. Switches pairs each key with its reader and writer, so one test body serves all three.
 * Text size is checked in both directions, since a value outside the offered sizes becomes 100 on
 * reading as well as on writing.
 */
using PilePick.Profile;

namespace PilePick.Tests.Profile;

public class AccessOptionTests : ProfileFixture
{
    private static readonly Dictionary<string, (Func<bool> read, Action<bool> write)> Switches = new()
    {
        ["ReducedMotion"] = (UserData.IsReducedMotion, UserData.SetReducedMotion),
        ["RelaxedTimer"] = (UserData.IsRelaxedTimer, UserData.SetRelaxedTimer),
        ["HighVisibility"] = (UserData.IsHighVisibility, UserData.SetHighVisibility),
    };

    [Theory]
    [InlineData("ReducedMotion")]
    [InlineData("RelaxedTimer")]
    [InlineData("HighVisibility")]
    public void ASwitchIsOffInAnOldProfileAndStoresItsOwnKey(string key)
    {
        var (read, write) = Switches[key];
        // Nothing is stored yet, so this reads the default.
        Assert.False(read());

        write(true);
        Assert.True(read());
        // The single key proves that the write touched no other option.
        Assert.Equal([key], StoredKeys);
        Assert.Equal(1, Store.GetInt(key));

        write(false);
        Assert.False(read());
    }

    [Theory]
    [InlineData(null, 100)]
    [InlineData(125, 125)]
    [InlineData(150, 150)]
    [InlineData(0, 100)]
    [InlineData(130, 100)]
    [InlineData(-150, 100)]
    public void TextSizeReadsOnlyTheOfferedSizes(int? stored, int read)
    {
        // The null row skips the write and so tests a missing key; 0 and 130 test stored values
        // that are not offered.
        if (stored is { } value)
            Store.SetInt("TextSize", value);

        Assert.Equal(read, UserData.GetTextSize());
        Assert.Equal(read / 100f, UserData.TextScale());
    }

    [Theory]
    [InlineData(150, 150)]
    [InlineData(175, 100)]
    public void TextSizeStoresAnOfferedSizeOnly(int written, int stored)
    {
        UserData.SetTextSize(written);

        Assert.Equal(stored, Store.GetInt("TextSize"));
    }
}
