/*
 * A number shared by reference, since iterator methods cannot take ref parameters.
 */
namespace Engine.Tests.Core.Fixtures;

public sealed class Counter
{
    public int Value;
}
