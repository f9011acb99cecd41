/*
 * Maps the root object of the sign-in table; an absent signin gives an empty list.
 */
namespace PilePick;

public sealed class SignInConfig
{
    public SignInData[] signin { get; set; } = [];
}
