using System.Buffers.Binary;

namespace Brickfall.Fuzz.Targets;

/// <summary>A small Ogg Vorbis stream as the header reader sees one: a first page with the identification packet and a last page with the length.</summary>
/// <remarks>The content ships no Ogg sound, so the seed is made here; only the parts the header reader looks at carry meaning.</remarks>
internal static class OggSeed
{
    private const uint Serial = 0x2A2A2A2A;

    public static byte[] Build()
    {
        var identification = new byte[30];
        identification[0] = 1;
        "vorbis"u8.CopyTo(identification.AsSpan(1));
        identification[11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), 44100);
        return [.. Page(0, granule: 0, identification), .. Page(1, granule: 88200, new byte[40])];
    }

    private static byte[] Page(uint sequence, long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), Serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page.AsSpan(28));
        return page;
    }
}
