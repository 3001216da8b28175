/*
 * Fills a caller's buffer front to back: each call writes at Position and moves it on by the bytes
 * written, so the order of calls is the file's layout. The buffer never grows, so a field that
 * does not fit throws.
 */
using System.Buffers.Binary;
using Brickfall.Core;

namespace Brickfall.Hosting.Replays;

/// <summary>Writes a replay file's fields, little-endian, into a buffer sized for them.</summary>
internal ref struct ReplayBytesWriter(Span<byte> bytes)
{
    private readonly Span<byte> _bytes = bytes;

    public int Position { get; private set; }

    public void Bytes(ReadOnlySpan<byte> value)
    {
        value.CopyTo(_bytes[Position..]);
        Position += value.Length;
    }

    public void Byte(byte value) => _bytes[Position++] = value;

    public void UInt16(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(_bytes[Position..], value);
        Position += 2;
    }

    public void Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_bytes[Position..], value);
        Position += 4;
    }

    public void UInt64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(_bytes[Position..], value);
        Position += 8;
    }

    public void Text(byte[] utf8)
    {
        // The length goes into a single byte, so the caller must pass at most 255 bytes; 256 would
        // be written as 0.
        Byte((byte)utf8.Length);
        Bytes(utf8);
    }

    public void Stream(RandomStreamState state)
    {
        Int32(state.Seed);
        UInt64((ulong)state.Draws);
    }
}
