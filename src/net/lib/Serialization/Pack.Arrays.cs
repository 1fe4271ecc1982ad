using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QarnLib;

public sealed partial class Pack
{
    private void PushArray<T>(T[]? val, int len, string format) where T : unmanaged
    {
        int width = Unsafe.SizeOf<T>();
        if (len < 0 || len > 0 && (val is null || val.Length < len))
        {
            WriteFailed(format, $"System.ArgumentException: {len} elements asked of an array of {val?.Length ?? 0}.");
            return;
        }
        long bytes = (long)len * width;
        if (!Fits(bytes))
        {
            WriteFailed(format, Shortfall(bytes));
            return;
        }
        if (len == 0)
            return;
        var dest = _buffer.AsSpan(Offset, (int)bytes);
        MemoryMarshal.AsBytes(val.AsSpan(0, len)).CopyTo(dest);
        if (!BitConverter.IsLittleEndian)
            ReverseEach(dest, width);
        Offset += (int)bytes;
    }

    private T[] PopArray<T>(int length, string format) where T : unmanaged
    {
        if (length < 0)
        {
            ReadFailed(format, $"System.OverflowException: an array of {length} elements cannot be made.");
            return [];
        }
        int width = Unsafe.SizeOf<T>();
        long bytes = (long)length * width;
        var val = new T[length];
        if (Fits(bytes))
        {
            var dest = MemoryMarshal.AsBytes(val.AsSpan());
            _buffer.AsSpan(Offset, (int)bytes).CopyTo(dest);
            if (!BitConverter.IsLittleEndian)
                ReverseEach(dest, width);
        }
        else
        {
            ReadFailed(format, Shortfall(bytes));
        }
        Offset += (int)bytes;
        return val;
    }

    private static void ReverseEach(Span<byte> bytes, int width)
    {
        if (width == 1)
            return;
        for (int i = 0; i < bytes.Length; i += width)
            bytes.Slice(i, width).Reverse();
    }

    public void Push(bool[] val, int len)
    {
        if (len < 0 || len > 0 && (val is null || val.Length < len) || !Fits(len))
        {
            WriteFailed("Pack::Push(bool[]) Exception {0}", Shortfall(len));
            return;
        }
        for (int i = 0; i < len; i++)
            _buffer[Offset + i] = val[i] ? (byte)1 : (byte)0;
        Offset += len;
    }

    public void Push(sbyte[] val, int len) => PushArray(val, len, "Pack::Push(sbyte[]) Exception {0}");
    public void Push(byte[] val, int len) => PushArray(val, len, "Pack::Push(byte[]) Exception {0}");
    public void Push(char[] val, int len) => PushArray(val, len, "Pack::Push(char[]) Exception {0}");
    public void Push(short[] val, int len) => PushArray(val, len, "Pack::Push(Int16[]) Exception {0}");
    public void Push(ushort[] val, int len) => PushArray(val, len, "Pack::Push(UInt16[]) Exception {0}");
    public void Push(int[] val, int len) => PushArray(val, len, "Pack::Push(Int32[]) Exception {0}");
    public void Push(uint[] val, int len) => PushArray(val, len, "Pack::Push(UInt32[]) Exception {0}");
    public void Push(long[] val, int len) => PushArray(val, len, "Pack::Push(Int64[]) Exception {0}");
    public void Push(ulong[] val, int len) => PushArray(val, len, "Pack::Push(UInt64[]) Exception {0}");
    public void Push(float[] val, int len) => PushArray(val, len, "Pack::Push(float[]) Exception {0}");
    public void Push(double[] val, int len) => PushArray(val, len, "Pack::Push(double[]) Exception {0}");

    /// <summary>Reads bytes as bools: any non-zero byte is true.</summary>
    public void Pop(out bool[] val, int length)
    {
        var bytes = PopArray<byte>(length, "Pack::Pop(bool[]) Exception {0}");
        val = new bool[bytes.Length];
        for (int i = 0; i < bytes.Length; i++)
            val[i] = bytes[i] != 0;
    }

    public void Pop(out sbyte[] val, int length) => val = PopArray<sbyte>(length, "Pack::Pop(sbyte[]) Exception {0}");
    public void Pop(out byte[] val, int length) => val = PopArray<byte>(length, "Pack::Pop(byte[]) Exception {0}");
    public void Pop(out char[] val, int length) => val = PopArray<char>(length, "Pack::Pop(char[]) Exception {0}");
    public void Pop(out short[] val, int length) => val = PopArray<short>(length, "Pack::Pop(Int16[]) Exception {0}");
    public void Pop(out ushort[] val, int length) => val = PopArray<ushort>(length, "Pack::Pop(UInt16[]) Exception {0}");
    public void Pop(out int[] val, int length) => val = PopArray<int>(length, "Pack::Pop(Int32[]) Exception {0}");
    public void Pop(out uint[] val, int length) => val = PopArray<uint>(length, "Pack::Pop(UInt32[]) Exception {0}");
    public void Pop(out long[] val, int length) => val = PopArray<long>(length, "Pack::Pop(Int64[]) Exception {0}");
    public void Pop(out ulong[] val, int length) => val = PopArray<ulong>(length, "Pack::Pop(UInt64[]) Exception {0}");
    public void Pop(out float[] val, int length) => val = PopArray<float>(length, "Pack::Pop(float[]) Exception {0}");
    public void Pop(out double[] val, int length) => val = PopArray<double>(length, "Pack::Pop(double[]) Exception {0}");
}
