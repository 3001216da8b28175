using System.Buffers.Binary;
using System.Text;
using Brickfall.Core;

namespace Brickfall.Hosting.Replays;

/// <summary>Reads a replay file's fields, little-endian; a read past the end, a text that is no UTF-8 or a negative count of draws throws <see cref="ArgumentOutOfRangeException"/>, which <see cref="ReplayFile"/> reports as a damaged file.</summary>
internal ref struct ReplayBytesReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private int _position;

    public readonly bool AtEnd => _position == _bytes.Length;

    public byte Byte() => Take(1)[0];

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public string Text()
    {
        var length = Byte();
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(length));
        }
        catch (DecoderFallbackException)
        {
            throw new ArgumentOutOfRangeException(nameof(length));
        }
    }

    public RandomStreamState Stream()
    {
        var seed = Int32();
        var draws = (long)UInt64();
        if (draws < 0)
            throw new ArgumentOutOfRangeException(nameof(draws));
        return new RandomStreamState(seed, draws);
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (_position + count > _bytes.Length)
            throw new ArgumentOutOfRangeException(nameof(count));
        var taken = _bytes.Slice(_position, count);
        _position += count;
        return taken;
    }
}
