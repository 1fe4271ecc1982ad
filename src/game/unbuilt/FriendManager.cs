/*
 * Finds friend requests and friends by character number; both lookups return null. The events drop
 * their handlers, so accepted or rejected requests are not announced.
 */
namespace Ostrel;

public class FriendManager
{
    public static event Action<FriendInformation>? OnFriendRequestAccepted { add { } remove { } }

    public static event Action<FriendInformation>? OnFriendRequestRejected { add { } remove { } }

    public static FriendInformation? GetRequestFriendByCharNo(long characterNumber) => null;

    public static FriendInformation? GetFriendInfoByCharacterNumber(long characterNumber) => null;
}
