namespace SoundGen;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
internal static class Wav
{
    public const int Rate = 44100;

    public static byte[] Encode(float[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int dataLen = samples.Length * 2;
        w.Write("RIFF"u8.ToArray()); w.Write(36 + dataLen); w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8.ToArray()); w.Write(dataLen);
        foreach (var s in samples)
        {
            // Triangular dither would add noise that differs by seed; plain rounding keeps files reproducible.
            int v = (int)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f);
            w.Write((short)v);
        }
        w.Flush();
        return ms.ToArray();
    }
}
