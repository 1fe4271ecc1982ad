using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QarnLib;

/// <summary>
/// A byte buffer with a cursor. It wraps the creator's array without copying it. Every push and pop contains its own
/// failure: it logs through <see cref="NLogger"/> and returns normally, so a body is never half-built by an
/// interruption. Reading stops at <see cref="Limit"/>, the end of the frame, so a short body reads zeros and empty
/// texts instead of whatever an earlier frame left behind in the buffer.
/// </summary>
public sealed partial class Pack
{
    private byte[] _buffer;

    public Pack(byte[] buffer)
        : this(buffer, buffer.Length)
    {
    }

    /// <summary>Wraps the first <paramref name="limit"/> bytes of <paramref name="buffer"/>, cursor 0.</summary>
    public Pack(byte[] buffer, int limit)
    {
        _buffer = buffer;
        Limit = Math.Clamp(limit, 0, buffer.Length);
    }

    /// <summary>Allocates the header and <paramref name="packetSize"/> body bytes; the cursor stands after the header.</summary>
    public Pack(ushort packetID, ushort packetSize, bool bIsClient)
        : this(new byte[packetSize + 4])
    {
        _ = bIsClient;
        Push(packetSize);
        Push(packetID);
    }

    /// <summary>Allocates <paramref name="packetSize"/> bytes, header included, and writes the header.</summary>
    public Pack(ushort packetID, ushort packetSize)
        : this(new byte[packetSize])
    {
        Push(packetSize);
        Push(packetID);
    }

    public byte[] Buffer
    {
        get => _buffer;
        set
        {
            _buffer = value;
            Limit = value.Length;
        }
    }

    /// <summary>The index of the next byte to write or read: the number of bytes written or consumed so far.</summary>
    public int Offset { get; set; }

    /// <summary>The end of the region that may be written or read.</summary>
    public int Limit { get; set; }

    /// <summary>Bytes between the cursor and <see cref="Limit"/>; 0 when the cursor has run past it.</summary>
    public int Remaining => Offset >= 0 && Offset < Limit ? Limit - Offset : 0;

    /// <summary>True once any push has failed: what was written is not the whole body.</summary>
    public bool HasWriteFailed { get; private set; }

    private bool Fits(long bytes) => Offset >= 0 && Offset + bytes <= Limit;

    private string Shortfall(long bytes) =>
        $"System.IndexOutOfRangeException: {bytes} bytes at offset {Offset} run past the end of the {Limit}-byte region.";

    private void WriteFailed(string format, string description) => MarkWriteFailed(string.Format(format, description));

    /// <summary>Logs why a body cannot be written whole and marks the write failed.</summary>
    internal void MarkWriteFailed(string line)
    {
        HasWriteFailed = true;
        NLogger.Error(line);
    }

    private static void ReadFailed(string format, string description) => NLogger.Error(string.Format(format, description));

    private void PushValue<T>(T v, string format) where T : unmanaged
    {
        int width = Unsafe.SizeOf<T>();
        if (!Fits(width))
        {
            WriteFailed(format, Shortfall(width));
            return;
        }
        var span = _buffer.AsSpan(Offset, width);
        MemoryMarshal.Write(span, in v);
        if (!BitConverter.IsLittleEndian)
            span.Reverse();
        Offset += width;
    }

    private T PopValue<T>(string format) where T : unmanaged
    {
        int width = Unsafe.SizeOf<T>();
        T v = default;
        if (Fits(width))
        {
            if (BitConverter.IsLittleEndian)
            {
                v = MemoryMarshal.Read<T>(_buffer.AsSpan(Offset, width));
            }
            else
            {
                Span<byte> swapped = stackalloc byte[width];
                _buffer.AsSpan(Offset, width).CopyTo(swapped);
                swapped.Reverse();
                v = MemoryMarshal.Read<T>(swapped);
            }
        }
        else
        {
            ReadFailed(format, Shortfall(width));
        }
        Offset += width;
        return v;
    }

    public void Push(bool v) => PushValue(v ? (byte)1 : (byte)0, "Pack::Push(bool) Exception {0}");
    public void Push(sbyte v) => PushValue(v, "Pack::Push(sbyte) Exception {0}");
    public void Push(byte v) => PushValue(v, "Pack::Push(byte) Exception {0}");
    public void Push(char v) => PushValue(v, "Pack::Push(char) Exception {0}");
    public void Push(short v) => PushValue(v, "Pack::Push(Int16) Exception {0}");
    public void Push(ushort v) => PushValue(v, "Pack::Push(UInt16) Exception {0}");
    public void Push(int v) => PushValue(v, "Pack::Push(Int32) Exception {0}");
    public void Push(uint v) => PushValue(v, "Pack::Push(UInt32) Exception {0}");
    public void Push(long v) => PushValue(v, "Pack::Push(Int64) Exception {0}");
    public void Push(ulong v) => PushValue(v, "Pack::Push(UInt64) Exception {0}");
    public void Push(float v) => PushValue(v, "Pack::Push(float) Exception {0}");
    public void Push(double v) => PushValue(v, "Pack::Push(double) Exception {0}");

    public void Pop(out bool v) => v = PopValue<byte>("Pack::Pop(bool) Exception {0}") != 0;
    public void Pop(out sbyte v) => v = PopValue<sbyte>("Pack::Pop(sbyte) Exception {0}");
    public void Pop(out byte v) => v = PopValue<byte>("Pack::Pop(byte) Exception {0}");
    public void Pop(out char v) => v = PopValue<char>("Pack::Pop(char) Exception {0}");
    public void Pop(out short v) => v = PopValue<short>("Pack::Pop(Int16) Exception {0}");
    public void Pop(out ushort v) => v = PopValue<ushort>("Pack::Pop(UInt16) Exception {0}");
    public void Pop(out int v) => v = PopValue<int>("Pack::Pop(Int32) Exception {0}");
    public void Pop(out uint v) => v = PopValue<uint>("Pack::Pop(UInt32) Exception {0}");
    public void Pop(out long v) => v = PopValue<long>("Pack::Pop(Int64) Exception {0}");
    public void Pop(out ulong v) => v = PopValue<ulong>("Pack::Pop(UInt64) Exception {0}");
    public void Pop(out float v) => v = PopValue<float>("Pack::Pop(float) Exception {0}");
    public void Pop(out double v) => v = PopValue<double>("Pack::Pop(double) Exception {0}");
}
