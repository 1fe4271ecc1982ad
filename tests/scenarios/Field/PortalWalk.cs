using Ostrel.Driver;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Walking the character into a field's portal to another map and agreeing to the move.</summary>
internal static class PortalWalk
{
    /// <summary>
    /// Walks <paramref name="path"/>, whose last point is the portal's, and on through the portal until it asks to
    /// move on to <paramref name="place"/>, then agrees. A walk counts a point within two metres as reached, which can
    /// be beside a narrow portal rather than in it, so the walk goes on past the portal's point in the last leg's
    /// direction and stops as soon as the question shows. The question goes with the next one when the character
    /// steps out of the portal and in again before it is answered: each step into it asks afresh, so a walk that
    /// brought no question walks back along the last leg and through again.
    /// </summary>
    public static void Through(Realm realm, Player player, (float X, float Z)[] path, string place)
    {
        Func<bool> asked = () => player.Screen.HasText($"[{place}](으)로 이동하시겠습니까?");
        var portal = path[^1];
        var from = path.Length >= 2 ? path[^2] : portal;
        float dx = portal.X - from.X, dz = portal.Z - from.Z, length = MathF.Max(0.01f, MathF.Sqrt(dx * dx + dz * dz));
        var beyond = (portal.X + Beyond * dx / length, portal.Z + Beyond * dz / length);
        FieldWalk.Walk(realm, player, [.. path, beyond], asked, timeout: 120);
        for (int tries = 0; !player.Screen.HasText("이동") && tries < 5; tries++)
        {
            // The question may still be opening; only once it has not come within half a second is the portal walked
            // out of and into again.
            if (player.Wait(QuestionOpens, until: screen => screen.HasText("이동")))
                break;
            FieldWalk.Walk(realm, player, [from], () => false, timeout: 60);
            FieldWalk.Walk(realm, player, [portal, beyond], asked, timeout: 60);
        }
        player.Click("이동");
    }

    /// <summary>How long the question may take to open once the walk has stopped, in seconds of the realm's clock.</summary>
    private const double QuestionOpens = 0.5;

    /// <summary>How far past the portal's point the walk aims, in metres.</summary>
    private const float Beyond = 1.5f;
}
