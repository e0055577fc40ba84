/*
 * Checks the length AudioClip reports after ResourceStore loads small sound files written to a
 * temporary asset folder, which Dispose cleans up after each test.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Resources;
using Engine.Tests.Resources;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private readonly ResourceStore _store;

    public AudioClipTests()
    {
        _ = new HeadlessHost();
        // The delegate runs any work handed to it at once, on the calling thread.
        _store = new ResourceStore(_assets.Root, work => work());
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>Two Ogg pages: the Vorbis identification header, then a last page whose granule is the sample count.</summary>
    private static byte[] Ogg(int sampleRate, long samples)
    {
        // The first page is 28 header bytes plus a 30-byte packet, 58 in all; the second is a bare
        // 27-byte header.
        var b = new byte[58 + 27];
        "OggS"u8.CopyTo(b);
        b[26] = 1;
        b[27] = 30;
        "\u0001vorbis"u8.CopyTo(b.AsSpan(28));
        b[39] = 1;
        // The packet starts at 28 and holds its sample rate 12 bytes in, hence 40.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), sampleRate);
        "OggS"u8.CopyTo(b.AsSpan(58));
        b[63] = 4;
        // The granule sits 6 bytes into the second page: 58 + 6 = 64.
        BinaryPrimitives.WriteInt64LittleEndian(b.AsSpan(64), samples);
        return b;
    }

    [Fact]
    public void LengthComesFromTheHeaderWhereCheapElseZero()
    {
        _assets.Wav("Sounds/RavoCashier.wav", 1.25f);
        // 88200 samples at 44100 per second make the expected 2 s.
        _assets.Bytes("Sounds/RavoBGMusic.ogg", Ogg(44100, 88200));
        _assets.Bytes("Sounds/RavoBus.mp3", [0xFF, 0xFB, 0x90, 0x00]);
        _assets.Bytes("Sounds/RavoBroken.wav", [1, 2, 3]);

        Assert.Equal(1.25f, _store.Load<AudioClip>("Sounds/RavoCashier")!.Length, 3);
        Assert.Equal(2f, _store.Load<AudioClip>("Sounds/RavoBGMusic")!.Length, 3);
        Assert.Equal(0f, _store.Load<AudioClip>("Sounds/RavoBus")!.Length);
        Assert.Equal(0f, _store.Load<AudioClip>("Sounds/RavoBroken")!.Length);
    }
}
