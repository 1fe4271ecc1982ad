/*
 * Accepts title packets without keeping anything from them; both events drop their subscribers, so
 * those callbacks do not run.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Title
{
    public static void SC_CharacterTitleList(SC_CharTitleList packet)
    {
    }

    public static void SC_CharacterTitleAcquire(SC_CharTitleAcquire packet)
    {
    }

    public static void SC_CharacterTitleChange(SC_CharTitleChange packet)
    {
    }

    public static event Action<long, int>? OnTitleChanged { add { } remove { } }

    public static event Action<int>? OnTitleAcquire { add { } remove { } }
}
