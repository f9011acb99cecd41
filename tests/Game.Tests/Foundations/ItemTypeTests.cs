/*
 * Checks which item codes count as props and which artwork index they get: Hint gives 0 and Return
 * 4, while a code that is no prop gives false and -1.
 */
using PilePick.Foundations;

namespace PilePick.Tests.Foundations;

public class ItemTypeTests
{
    [Theory]
    [InlineData(ItemType.Model, false, -1)]
    [InlineData(ItemType.Hint, true, 0)]
    [InlineData(ItemType.Magnet, true, 2)]
    [InlineData(ItemType.Return, true, 4)]
    [InlineData(9, false, -1)]
    [InlineData(-4, false, -1)]
    public void OnlyCodesFourToEightArePropsAndIndexTheirArtwork(int code, bool isProp, int index)
    {
        Assert.Equal(isProp, ItemType.IsProp(code));
        Assert.Equal(index, ItemType.PropIndex(code));
    }
}
