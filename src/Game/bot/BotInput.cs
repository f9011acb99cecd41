namespace PilePick.Bot;

/// <summary>What the bots play with: the pointer, the keyboard alone or the gamepad alone.</summary>
public enum BotInput
{
    Pointer,
    Keys,
    Pad,
}
