using Ostrel.Driver;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Walking the character into a field's portal to another map and agreeing to the move.</summary>
internal static class PortalWalk
{
    /// <summary>
    /// Walks <paramref name="path"/> until the portal asks to move on to <paramref name="place"/>, then agrees. The
    /// question goes with the next one when the character steps out of the portal and in again before it is
    /// answered, and a walk can end beside the portal's edge without stepping in: each step into it asks afresh, so
    /// a walk that brought no question walks back along the path's last leg and in again.
    /// </summary>
    public static void Through(Realm realm, Player player, (float X, float Z)[] path, string place)
    {
        Func<bool> asked = () => player.Screen.HasText($"[{place}](으)로 이동하시겠습니까?");
        FieldWalk.Walk(realm, player, path, asked, timeout: 120);
        (float X, float Z)[] lastLeg = path.Length >= 2 ? [path[^2], path[^1]] : path;
        for (int tries = 0; !player.Screen.HasText("이동") && tries < 5; tries++)
        {
            // The question may still be opening; only once it has not come is the portal walked out of and into again.
            player.Frames(30);
            if (player.Screen.HasText("이동"))
                break;
            FieldWalk.Walk(realm, player, lastLeg[..1], () => false, timeout: 60);
            FieldWalk.Walk(realm, player, lastLeg, asked, timeout: 60);
        }
        player.Click("이동");
    }
}
