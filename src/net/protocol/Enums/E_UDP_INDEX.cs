namespace Share;

/// <summary>Base of the datagram code range.</summary>
public enum E_UDP_INDEX
{
    INDEX = 100,
}
