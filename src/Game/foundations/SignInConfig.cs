/*
 * Root object of the sign-in table; without "signin" the array stays empty.
 */
namespace PilePick.Foundations;

public sealed class SignInConfig
{
    public SignInData[] signin { get; set; } = [];
}
