/*
 * Moves a cursor forward over a borrowed span of save bytes, on behalf of SaveCodec. Every read
 * takes its bytes through Take, which checks the length before it moves the cursor, so a refused
 * take leaves the position unchanged. Pass the reader by ref: a copy would advance on its own and
 * leave the caller's cursor behind.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Storage;

/// <summary>Reads what <see cref="ByteWriter"/> wrote; every read is bounds-checked and fails with <see cref="SaveFormatException"/>.</summary>
internal ref struct ByteReader
{
    /// <summary>
    /// Set to throw on invalid bytes instead of substituting U+FFFD; ReadString turns that
    /// exception into a format error.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    private readonly ReadOnlySpan<byte> _data;
    private int _position;

    public ByteReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _position = 0;
    }

    public int Position => _position;

    public int Remaining => _data.Length - _position;

    public bool AtEnd => _position >= _data.Length;

    /// <summary>Goes back to an earlier position, so a value that failed to convert can be skipped instead.</summary>
    public void Seek(int position)
    {
        // A position equal to the length is allowed and means the end of the data.
        if (position < 0 || position > _data.Length) throw new SaveFormatException("seek outside the data");
        _position = position;
    }

    public byte ReadByte() => Take(1)[0];

    public SaveTag ReadTag() => (SaveTag)ReadByte();

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadInt64());

    public ulong ReadVarUInt()
    {
        ulong result = 0;
        // Shifts 0 to 63 allow ten bytes, as many as a full 64-bit value needs. The low group
        // comes first: AC 02 gives 0x2C + (2 << 7) = 300.
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = ReadByte();
            result |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return result;
        }
        throw new SaveFormatException("variable-length number too long");
    }

    /// <summary>Reads a count and checks it against what is left, so damaged bytes cannot ask for a huge allocation.</summary>
    public int ReadCount(int minBytesPerItem = 1)
    {
        var count = ReadVarUInt();
        // Dividing avoids the overflow that multiplying a damaged count could cause. With 10 bytes
        // left and 2 per item, 5 passes and 6 fails. The bound also keeps the cast to int
        // lossless.
        if (count > (ulong)Remaining / (ulong)Math.Max(1, minBytesPerItem))
            throw new SaveFormatException("count larger than the data left");
        return (int)count;
    }

    public string ReadString()
    {
        var count = ReadCount();
        try
        {
            return StrictUtf8.GetString(Take(count));
        }
        catch (DecoderFallbackException)
        {
            throw new SaveFormatException("text is not valid UTF-8");
        }
    }

    /// <summary>
    /// The result is a view into the input, not a copy.
    /// </summary>
    public ReadOnlySpan<byte> ReadBytes(int count) => Take(count);

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Remaining) throw new SaveFormatException("unexpected end of data");
        var span = _data.Slice(_position, count);
        _position += count;
        return span;
    }
}
