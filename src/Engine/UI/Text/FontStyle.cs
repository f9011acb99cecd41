namespace Engine;

public enum FontStyle
{
    Regular,
    Bold,
}
