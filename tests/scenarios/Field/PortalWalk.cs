using Key = Hearth.Key;
using Ostrel.Driver;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Walking the character into a field's portal to another map and agreeing to the move.</summary>
internal static class PortalWalk
{
    /// <summary>
    /// Walks <paramref name="path"/> until the portal asks to move on to <paramref name="place"/>, then agrees. The
    /// question goes with the next one when the character steps out of the portal and in again before it is
    /// answered: each step into it asks afresh.
    /// </summary>
    public static void Through(Realm realm, Player player, (float X, float Z)[] path, string place)
    {
        FieldWalk.Walk(realm, player, path, () => player.Screen.HasText($"[{place}](으)로 이동하시겠습니까?"), timeout: 120);
        for (int tries = 0; !player.Screen.HasText("이동") && tries < 5; tries++)
        {
            // The question may still be opening; only once it has not come is the portal stepped out of and into again.
            player.Frames(10);
            if (player.Screen.HasText("이동"))
                break;
            player.Hold(Key.S, 0.6);
            player.Hold(Key.W, 0.8);
            player.Frames(10);
        }
        player.Click("이동");
    }
}
