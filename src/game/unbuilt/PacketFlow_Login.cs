/*
 * Static login entry points covering the user query, realm selection, disconnects and character
 * checks, purchase and selection. No login state is kept here, so no call order is enforced.
 */
using Share;

namespace Ostrel;

public static class PacketFlow_Login
{
    /// <summary>
    /// account may be null; it isn't read, so null causes no exception.
    /// </summary>
    public static void CS_InquiryUserInfo(AccountInformation? account)
    {
    }

    public static void SC_InquiryUserInfo(SC_InquiryUserInfo packet)
    {
    }

    public static void SC_SelectRealmInfo(SC_SelectUserRealm packet)
    {
    }

    /// <summary>
    /// Named plain Recv, so its parameter type alone tells what it handles.
    /// </summary>
    public static void Recv(SC_DisconnectedFromServer packet)
    {
    }

    public static void SC_RealmCreateLimit(SC_RealmCreateLimit packet)
    {
    }

    public static void SC_CharacterNickCheck(SC_CharacterNickCheck packet)
    {
    }

    public static void SC_CharacterBuy(SC_CharacterBuy packet)
    {
    }

    public static void SC_CharacterSelect(SC_CharacterSelect packet)
    {
    }
}
