/*
 * One sign-in record; ConfigValidator only warns when an id repeats.
 */
namespace PilePick.Foundations;

public sealed class SignInData
{
    public int id { get; set; }
    public int[] itemType { get; set; } = [];
    public string[] num { get; set; } = [];
}
