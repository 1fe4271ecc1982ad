using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    /// <summary>The items of every character of the user, then the characters themselves.</summary>
    private static void SendCharacterList(Player player, RealmUserRow user)
    {
        player.Session.Send(new SC_InvenItem
        {
            invenType = (byte)E_SEND_INVEN_TYPE.COMMON,
            pInvenItem = [.. user.Characters.SelectMany(c => c.Items.Select(i => CharacterSheet.Item(c, i)))],
        });
        player.Session.Send(new SC_InvenCharacter { pInvenCharacter = [.. user.Characters.Select(CharacterSheet.Character)] });
    }
}
