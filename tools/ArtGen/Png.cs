/*
 * Encodes straight-alpha 8-bit RGBA bytes as a complete PNG in memory. Encode filters each row,
 * compresses the rows as one zlib stream and wraps it in the signature and the IHDR, IDAT and IEND
 * chunks, in the order the format demands. Chunk frames each part with its length and a checksum
 * from CrcTable. That table is only read once built, so Output.Write can call Encode from several
 * threads.
 */
using System.IO.Compression;

namespace ArtGen;

/// <summary>A small PNG encoder: 8-bit RGBA, per-row adaptive filtering, zlib-compressed.</summary>
internal static class Png
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(int w, int h, byte[] rgba)
    {
        int stride = w * 4;
        // Each row carries one extra byte in front for its filter type: a 2 by 3 image needs (8 +
        // 1) * 3 = 27 bytes.
        var filtered = new byte[(stride + 1) * h];
        var cand = new byte[5][];
        for (int f = 0; f < 5; f++) cand[f] = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            int row = y * stride, prev = row - stride;
            int best = 0; long bestSum = long.MaxValue;
            for (int f = 0; f < 5; f++)
            {
                long sum = 0;
                var c = cand[f];
                for (int i = 0; i < stride; i++)
                {
                    int x = rgba[row + i];
                    // Neighbours are read from the unfiltered input, 4 bytes back to stay in the
                    // same channel, and count as 0 outside the image. A decoder predicts from the
                    // same values, so both sides must agree.
                    int a = i >= 4 ? rgba[row + i - 4] : 0;
                    int b = y > 0 ? rgba[prev + i] : 0;
                    int cc = y > 0 && i >= 4 ? rgba[prev + i - 4] : 0;
                    int v = f switch
                    {
                        0 => x,
                        1 => x - a,
                        2 => x - b,
                        3 => x - ((a + b) >> 1),
                        _ => x - Paeth(a, b, cc),
                    };
                    c[i] = (byte)v;
                    // Reads the residual as signed, so 255 costs 1, not 255. The smallest sum
                    // tends to compress best, and a tie keeps the lower filter number.
                    int sv = (sbyte)(byte)v; sum += sv < 0 ? -sv : sv;
                }
                if (sum < bestSum) { bestSum = sum; best = f; }
            }
            filtered[y * (stride + 1)] = (byte)best;
            Buffer.BlockCopy(cand[best], 0, filtered, y * (stride + 1) + 1, stride);
        }

        using var zs = new MemoryStream();
        // The compressor must be disposed before zs is read, since that writes the end of the
        // stream; the true argument leaves zs open.
        using (var z = new ZLibStream(zs, CompressionLevel.SmallestSize, true)) z.Write(filtered);
        var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        WriteBE(ihdr, 0, (uint)w); WriteBE(ihdr, 4, (uint)h);
        // 8 bits per channel, colour type 6 (RGBA), standard compression and filtering, no
        // interlacing.
        ihdr[8] = 8; ihdr[9] = 6; ihdr[10] = 0; ihdr[11] = 0; ihdr[12] = 0;
        Chunk(ms, "IHDR", ihdr);
        Chunk(ms, "IDAT", zs.ToArray());
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties
        // must go to a, then b, as decoders do the same.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; WriteBE(len, 0, (uint)data.Length); s.Write(len);
        var t = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(t); s.Write(data);
        // The checksum covers type and data but not the length.
        uint crc = 0xFFFFFFFF;
        foreach (var b in t) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var c = new byte[4]; WriteBE(c, 0, crc ^ 0xFFFFFFFF); s.Write(c);
    }

    private static void WriteBE(byte[] b, int o, uint v)
    {
        b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
