/*
 * Tags each stored preference with its type; getters for another type return the caller's default.
 */
namespace Engine;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
