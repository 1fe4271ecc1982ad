namespace QarnLib;

/// <summary>A fixed buffer of a session, made once and never replaced; <see cref="Offset"/> counts the bytes in use.</summary>
public sealed class PacketBuffer
{
    public const int BUFFER_SIZE = 65536;
    public const int BUFFER_MASK = BUFFER_SIZE - 1;

    public byte[] Buffer { get; } = new byte[BUFFER_SIZE];

    public int Offset { get; set; }

    public int LeftBufferSize => Buffer.Length - Offset;

    public void Reset() => Offset = 0;
}
