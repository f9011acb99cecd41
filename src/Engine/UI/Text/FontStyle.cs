/*
 * Picks the surface font for labels without their own font.
 */
namespace Engine.UI;

public enum FontStyle
{
    Regular,
    Bold,
}
