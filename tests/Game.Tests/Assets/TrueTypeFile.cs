/*
 * Reads just enough of a font file to tell which outlines it has and which characters it can draw.
 * The constructor checks the table directory and keeps each table's place in the data, and
 * CharacterMap then picks the best Unicode subtable of "cmap" and decodes it as format 12 or
 * format 4. All numbers in the file are big-endian. Damaged structure mostly surfaces as an
 * exception, not as a partial result.
 */
using System.Buffers.Binary;
using System.Text;

namespace PilePick.Tests.Assets;

/// <summary>The table directory and the Unicode character map of a TrueType/OpenType font file.</summary>
internal sealed class TrueTypeFile
{
    /// <summary>sfnt version of fonts with TrueType (glyf) outlines; CFF fonts carry "OTTO".</summary>
    public const uint TrueTypeVersion = 0x00010000;

    private readonly byte[] _data;
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new(StringComparer.Ordinal);

    public TrueTypeFile(byte[] data)
    {
        _data = data;
        if (data.Length < 12)
            throw new InvalidDataException("font file too short");
        SfntVersion = BinaryPrimitives.ReadUInt32BigEndian(data);
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            // The directory starts at byte 12 with 16 bytes per table: tag, checksum (not read),
            // offset and length. A directory cut short makes AsSpan throw.
            var record = data.AsSpan(12 + 16 * i, 16);
            string tag = Encoding.ASCII.GetString(record[..4]);
            // checked turns a value above int.MaxValue into an OverflowException; a plain cast
            // would make it negative.
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            if (offset + length > data.Length)
                throw new InvalidDataException($"table {tag} runs past the end of the file");
            _tables[tag] = (offset, length);
        }
    }

    public uint SfntVersion { get; }

    public IReadOnlyCollection<string> Tables => _tables.Keys;

    /// <summary>Every code point the font maps to a glyph other than .notdef.</summary>
    public HashSet<int> CharacterMap()
    {
        var cmap = Table("cmap");
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        // Rank 0 marks a subtable that cannot be decoded here, and the strict comparison below
        // never picks one. On equal ranks the first wins. With (3, 1, 4) and (3, 10, 12) present,
        // ranks 2 and 3, the second is used.
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // The offset counts from the start of the cmap table, not of the file.
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            // Prefer the full-repertoire Windows table, as stb_truetype does.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 12) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
                (best, bestRank) = (offset, rank);
        }
        if (best < 0)
            throw new InvalidDataException("font has no Unicode character map");
        var sub = cmap[best..];
        // Only formats 12 and 4 have a rank above 0, so whatever is not 12 is 4.
        return BinaryPrimitives.ReadUInt16BigEndian(sub) == 12 ? Format12(sub) : Format4(sub);
    }

    private ReadOnlySpan<byte> Table(string tag) =>
        _tables.TryGetValue(tag, out var t) ? _data.AsSpan(t.Offset, t.Length) : throw new InvalidDataException($"font has no {tag} table");

    /// <summary>
    /// Each 12-byte group after the 16-byte header maps a run of characters to consecutive glyphs:
    /// start 0x41, end 0x43 and glyph 5 give glyphs 5, 6 and 7.
    /// </summary>
    private static HashSet<int> Format12(ReadOnlySpan<byte> sub)
    {
        var result = new HashSet<int>();
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (int g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + 12 * g, 12);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(group);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (uint c = start; c <= end; c++)
            {
                // Glyph 0 is .notdef, so a group whose first glyph is 0 loses only its first
                // character.
                if (glyph + (c - start) != 0)
                    result.Add((int)c);
            }
        }
        return result;
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> sub)
    {
        var result = new HashSet<int>();
        // Twice the segment count, which is the byte length of each of the four parallel arrays; s
        // therefore steps by 2 and serves as a byte offset into all of them.
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]);
        // The extra 2 skips a padding field after the end codes. With two segments segX2 is 4, and
        // the arrays start at 14, 20, 24 and 28.
        int ends = 14, starts = ends + segX2 + 2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (int s = 0; s < segX2; s += 2)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(ends + s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(starts + s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(deltas + s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[(rangeOffsets + s)..]);
            // 0xFFFF belongs to the segment that closes the table and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 65536, hence the mask: character 65 with delta -36
                    // gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own slot in the array, two per
                    // character. With the array at 28, s = 2, an offset of 4 and the second
                    // character, the glyph is at 28 + 2 + 4 + 2 = 36.
                    int at = rangeOffsets + s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(sub[at..]);
                    // A stored 0 means no glyph; adding the delta to it would make a missing
                    // character look present.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    result.Add(c);
            }
        }
        return result;
    }
}
