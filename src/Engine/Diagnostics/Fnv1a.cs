namespace Engine.Diagnostics;

/// <summary>A running 64-bit FNV-1a hash: cheap, stable across runs and machines, and changed by
/// any flipped bit, for fingerprints that compare two runs. Wider values go in byte by byte,
/// lowest first. Start one with <c>new Fnv1a()</c>; a <c>default</c> one starts from zero.</summary>
public struct Fnv1a
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public Fnv1a() => Value = OffsetBasis;

    public ulong Value { readonly get; private set; }

    public void Add(byte value) => Value = (Value ^ value) * Prime;

    public void Add(uint value)
    {
        for (int i = 0; i < 4; i++)
            Add((byte)(value >> (8 * i)));
    }

    public void Add(ulong value)
    {
        for (int i = 0; i < 8; i++)
            Add((byte)(value >> (8 * i)));
    }

    /// <summary>The float's exact bits, so that two values differing in the last bit differ here.</summary>
    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));
}
