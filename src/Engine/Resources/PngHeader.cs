using System.Buffers.Binary;

namespace Engine.Resources;

/// <summary>Reads a PNG's size from its header; pixels are never decoded here.</summary>
internal static class PngHeader
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height from the IHDR chunk, or false when the file is no PNG.</summary>
    public static bool TryReadSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            // A market opens a few hundred of these: a handle and one read each, without a stream and its buffer.
            using var handle = File.OpenHandle(file);
            Span<byte> head = stackalloc byte[24];
            var read = 0;
            while (read < head.Length)
            {
                var n = RandomAccess.Read(handle, head[read..], read);
                if (n == 0) return false;
                read += n;
            }
            if (!head[..8].SequenceEqual(Signature)) return false;
            if (head[12] != (byte)'I' || head[13] != (byte)'H' || head[14] != (byte)'D' || head[15] != (byte)'R') return false;
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
