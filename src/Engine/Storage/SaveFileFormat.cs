using System.Buffers.Binary;

namespace Engine.Storage;

/// <summary>
/// The on-disk layout of the save file.
/// Header, 32 bytes, little-endian: magic "RVSV"; format version (uint16); header size (uint16);
/// generation (uint64, one more on every write); payload length (uint64); CRC-32C of the payload
/// (uint32); CRC-32C of the 28 header bytes before it (uint32).
/// Payload: entry count (LEB128), then per entry its key (LEB128 length + UTF-8), the length of
/// its value (LEB128) and the value itself as one tagged value of <see cref="SaveCodec"/>.
/// </summary>
internal static class SaveFileFormat
{
    public const ushort Version = 1;
    public const int HeaderSize = 32;
    private static ReadOnlySpan<byte> Magic => "RVSV"u8;

    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> entries, int count, ulong generation)
    {
        var payload = new ByteWriter(64 * 1024);
        payload.WriteVarUInt((ulong)count);
        foreach (var (key, value) in entries)
        {
            payload.WriteString(key);
            payload.WriteVarUInt((ulong)value.Length);
            payload.WriteBytes(value);
        }

        var file = new byte[HeaderSize + payload.Length];
        var header = file.AsSpan(0, HeaderSize);
        Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], HeaderSize);
        BinaryPrimitives.WriteUInt64LittleEndian(header[8..], generation);
        BinaryPrimitives.WriteUInt64LittleEndian(header[16..], (ulong)payload.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], Crc32C.Compute(payload.WrittenSpan));
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], Crc32C.Compute(header[..28]));
        payload.WrittenSpan.CopyTo(file.AsSpan(HeaderSize));
        return file;
    }

    /// <summary>Checks and splits a whole file; returns false with a reason when anything about it is wrong.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out Dictionary<string, byte[]> entries, out ulong generation, out string reason)
    {
        entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        generation = 0;
        if (file.Length < HeaderSize)
        {
            reason = "shorter than its header";
            return false;
        }
        var header = file[..HeaderSize];
        if (!header[..4].SequenceEqual(Magic))
        {
            reason = "not a save file";
            return false;
        }
        if (BinaryPrimitives.ReadUInt32LittleEndian(header[28..]) != Crc32C.Compute(header[..28]))
        {
            reason = "header checksum mismatch";
            return false;
        }
        var version = BinaryPrimitives.ReadUInt16LittleEndian(header[4..]);
        if (version != Version || BinaryPrimitives.ReadUInt16LittleEndian(header[6..]) != HeaderSize)
        {
            reason = "unknown format version " + version;
            return false;
        }
        var length = BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
        if (length != (ulong)(file.Length - HeaderSize))
        {
            reason = "length mismatch (truncated or extended)";
            return false;
        }
        var payload = file[HeaderSize..];
        if (BinaryPrimitives.ReadUInt32LittleEndian(header[24..]) != Crc32C.Compute(payload))
        {
            reason = "payload checksum mismatch";
            return false;
        }
        generation = BinaryPrimitives.ReadUInt64LittleEndian(header[8..]);
        try
        {
            var reader = new ByteReader(payload);
            var count = reader.ReadCount(2);
            for (var i = 0; i < count; i++)
            {
                var key = reader.ReadString();
                var value = reader.ReadBytes(reader.ReadCount()).ToArray();
                if (!entries.TryAdd(key, value))
                {
                    reason = "a key is stored twice";
                    return false;
                }
            }
            if (!reader.AtEnd)
            {
                reason = "data after the last entry";
                return false;
            }
        }
        catch (SaveFormatException e)
        {
            reason = e.Message;
            return false;
        }
        reason = "";
        return true;
    }
}
