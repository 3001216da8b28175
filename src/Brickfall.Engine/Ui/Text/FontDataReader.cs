/*
 * Wraps a font file's bytes so that reads and up-front block checks fail with a
 * FontFormatException naming the font when a range leaves the data. The number and tag reads share
 * Slice for this, while Require lets a caller describe the block it is about to use.
 */
using System.Buffers.Binary;

namespace Brickfall.Engine.Ui.Text;

/// <summary>Big-endian reads from a font file that report a truncated file instead of reading past its end.</summary>
internal readonly ref struct FontDataReader
{
    private readonly ReadOnlySpan<byte> _data;
    private readonly string _source;

    public FontDataReader(ReadOnlySpan<byte> data, string source)
    {
        _data = data;
        _source = source;
    }

    public int Length => _data.Length;

    public ushort UInt16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    public short Int16(int offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    public uint UInt32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    public string Tag(int offset) => System.Text.Encoding.Latin1.GetString(Slice(offset, 4));

    public void Require(int offset, int count, string what)
    {
        // Added as long, since an int sum could wrap negative and pass; a range ending exactly at
        // the end is accepted.
        if (offset < 0 || count < 0 || (long)offset + count > _data.Length) throw Truncated(what);
    }

    private ReadOnlySpan<byte> Slice(int offset, int count)
    {
        // In a 10-byte file, UInt32(8) needs bytes up to 12 and throws.
        if (offset < 0 || (long)offset + count > _data.Length) throw Truncated($"data at byte {offset}");
        return _data.Slice(offset, count);
    }

    private FontFormatException Truncated(string what) =>
        new($"Font '{_source}' is truncated or corrupt: {what} lies outside the file ({_data.Length} bytes).");
}
