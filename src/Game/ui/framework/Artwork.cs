using PilePick.Foundations;
using PilePick.Playfield;
using PilePick.Services;

namespace PilePick.UI.Framework;

/// <summary>The shared artwork lists of the field controller, as pictures for the screens.</summary>
internal static class Artwork
{
    public static Sprite? Pick(Texture[]? list, int index) =>
        list is not null && index >= 0 && index < list.Length && list[index] is { } texture ? new Sprite(texture) : null;

    /// <summary>The picture of a prop, by prop code.</summary>
    public static Sprite? Prop(int propCode) =>
        Pick(CM_Game.instance?.m_Prop_Sprites, ItemType.PropIndex(propCode)) ?? PropIcon(propCode);

    /// <summary>The interface icon of a prop, for a field without its own prop artwork.</summary>
    public static Sprite? PropIcon(int propCode) => propCode switch
    {
        ItemType.Hint => GameAssets.LoadSprite("Sprites/Icons/hint"),
        ItemType.CoolTime => GameAssets.LoadSprite("Sprites/Icons/freeze"),
        ItemType.Magnet => GameAssets.LoadSprite("Sprites/Icons/magnet"),
        ItemType.AddLevelTime => GameAssets.LoadSprite("Sprites/Icons/clock"),
        ItemType.Return => GameAssets.LoadSprite("Sprites/Icons/return"),
        _ => null,
    };
}
