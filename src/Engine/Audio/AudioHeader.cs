using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads a clip's length from a WAV or Ogg Vorbis header without decoding samples.</summary>
internal static class AudioHeader
{
    /// <summary>Seconds, or 0 when the format is unknown or the header unreadable.</summary>
    public static float ReadLength(string file)
    {
        try
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            return ext switch
            {
                ".wav" => WavLength(file),
                ".ogg" => OggLength(file),
                _ => 0f,
            };
        }
        catch (IOException)
        {
            return 0f;
        }
        catch (UnauthorizedAccessException)
        {
            return 0f;
        }
    }

    private static float WavLength(string file)
    {
        using var s = File.OpenRead(file);
        Span<byte> head = stackalloc byte[12];
        if (s.ReadAtLeast(head, 12, false) < 12) return 0f;
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return 0f;
        uint byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (s.ReadAtLeast(chunk, 8, false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            if (chunk[..4].SequenceEqual("fmt "u8) && size >= 16)
            {
                if (s.ReadAtLeast(fmt, 16, false) < 16) return 0f;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..12]);
                s.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                return byteRate == 0 ? 0f : (float)(size / (double)byteRate);
            }
            else
            {
                s.Seek(size + (size & 1), SeekOrigin.Current); // chunks are padded to even sizes
            }
        }
        return 0f;
    }

    private static float OggLength(string file)
    {
        using var s = File.OpenRead(file);
        // The identification header sits in the first page: "OggS", 27-byte header, segment table, then "\x01vorbis".
        var first = new byte[Math.Min(s.Length, 4096)];
        s.ReadExactly(first);
        var idx = first.AsSpan().IndexOf("\u0001vorbis"u8);
        if (idx < 0 || idx + 16 > first.Length) return 0f;
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(idx + 12, 4));
        if (sampleRate == 0) return 0f;
        // The last page's granule position is the total sample count.
        var tailLength = (int)Math.Min(s.Length, 65536);
        var tail = new byte[tailLength];
        s.Seek(-tailLength, SeekOrigin.End);
        s.ReadExactly(tail);
        var last = tail.AsSpan().LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > tail.Length) return 0f;
        var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6, 8));
        return granule <= 0 ? 0f : (float)(granule / (double)sampleRate);
    }
}
