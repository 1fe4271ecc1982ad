/*
 * Gives a friend's nickname, which is an empty string.
 */
namespace Ostrel;

public class FriendInformation
{
    public string CharacterNick => "";
}
