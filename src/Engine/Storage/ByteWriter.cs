/*
 * Appends values to a single array that doubles when it runs out of room. Each write gets its
 * destination from Reserve, which advances the length before the bytes are filled in. WrittenSpan
 * views the live array, so take it after the last write, or use ToArray for a copy that later
 * writes cannot change.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Storage;

/// <summary>A growable little-endian byte buffer for the save codec and the file writer.</summary>
internal sealed class ByteWriter
{
    private byte[] _buffer;
    private int _length;

    /// <summary>
    /// The floor of 16 also keeps the doubling in Reserve working, since a size of zero would never
    /// grow.
    /// </summary>
    public ByteWriter(int capacity = 256) => _buffer = new byte[Math.Max(16, capacity)];

    public int Length => _length;

    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, _length);

    public byte[] ToArray() => WrittenSpan.ToArray();

    /// <summary>
    /// Keeps the array for reuse; the next write starts over at its beginning.
    /// </summary>
    public void Clear() => _length = 0;

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteTag(SaveTag tag) => WriteByte((byte)tag);

    public void WriteInt16(short value) => BinaryPrimitives.WriteInt16LittleEndian(Reserve(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), value);

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void WriteUInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Reserve(8), value);

    // Floats go out as their raw bits so NaN payloads and -0.0 survive exactly.
    public void WriteSingle(float value) => WriteInt32(BitConverter.SingleToInt32Bits(value));

    public void WriteDouble(double value) => WriteInt64(BitConverter.DoubleToInt64Bits(value));

    /// <summary>Unsigned LEB128: seven bits per byte, high bit set while more follow.</summary>
    public void WriteVarUInt(ulong value)
    {
        while (value >= 0x80)
        {
            // The cast keeps the low eight bits and the OR sets the top one as the "more follows"
            // mark: 300 goes out as AC, then 300 >> 7 = 2 as 02.
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        WriteByte((byte)value);
    }

    public void WriteString(string value)
    {
        // The prefix counts UTF-8 bytes, not characters, so "é" is stored as 2, C3, A9.
        var count = Encoding.UTF8.GetByteCount(value);
        WriteVarUInt((ulong)count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    private Span<byte> Reserve(int count)
    {
        if (_length + count > _buffer.Length)
        {
            // Doubles until the request fits: 250 bytes used of 256 plus 300 more needs 550, so
            // the size goes to 512, then 1024.
            var size = _buffer.Length;
            while (size < _length + count) size *= 2;
            Array.Resize(ref _buffer, size);
        }
        // Sliced only after a possible resize, because a span of the old array would lose the
        // write.
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
