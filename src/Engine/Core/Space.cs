namespace Engine.Core;

/// <summary>Which axes a relative rotation or move is measured in.</summary>
public enum Space
{
    Self,
    World,
}
