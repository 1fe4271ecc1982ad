namespace QarnLib;

/// <summary>A fixed buffer of a session, made once and never replaced; <see cref="Offset"/> counts the bytes in use.</summary>
public sealed class PacketBuffer
{
    public const int BUFFER_SIZE = 65536;
    public const int BUFFER_MASK = BUFFER_SIZE - 1;

    public byte[] Buffer { get; } = new byte[BUFFER_SIZE];

    public int Offset { get; set; }

    /// <summary>
    /// Bytes before this index are already cut into frames. Frames are cut from here while one block is handled, and
    /// the remainder moves to the start before the next receive, so a block of many small frames is moved once.
    /// </summary>
    internal int Start { get; set; }

    public int LeftBufferSize => Buffer.Length - Offset;

    public void Reset()
    {
        Offset = 0;
        Start = 0;
    }

    /// <summary>Moves the bytes not yet cut to the start of the buffer.</summary>
    internal void Compact()
    {
        if (Start == 0)
            return;
        System.Buffer.BlockCopy(Buffer, Start, Buffer, 0, Offset - Start);
        Offset -= Start;
        Start = 0;
    }
}
