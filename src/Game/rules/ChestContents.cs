using PilePick.Foundations;

namespace PilePick.Rules;

/// <summary>What an opened chest holds: a pack of one prop (code <see cref="ItemType.Nothing"/>
/// before any prop is on offer) and gold.</summary>
internal readonly record struct ChestContents(int PropCode, int PropNum, int Gold)
{
    public bool HasProp => PropCode != ItemType.Nothing;
}
