using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    /// <summary>Tells the player where another user's character stands, so that it can follow it into that field.</summary>
    private void OnJoinFieldFollowReq(Player player, CS_JoinFieldFollowReq request)
    {
        var target = FollowTarget(request.destUserNo, request.destCharNo);
        player.Session.Send(new SC_JoinFieldFollowReq
        {
            result = target is null ? E_RESULT.FAILED_NOT_EXIST_USER_IN_HOST : E_RESULT.SUCCESSED,
            destUserNo = request.destUserNo,
            destCharNo = request.destCharNo,
            mapIndex = target?.Field?.MapIndex ?? 0,
            fieldJoinType = request.fieldJoinType,
        });
    }

    /// <summary>
    /// Joins the selected character to the very field of the followed character, beside it. A character that is not the selected
    /// one, a target no longer in a field of this server, or a map that is not the target's is refused.
    /// </summary>
    private void OnJoinFieldFollow(Player player, CS_JoinFieldFollow request)
    {
        var target = FollowTarget(request.destUserNo, request.destCharNo);
        if (player.Character is not { } character || character.CharNo != request.charNo || target?.Field is not { } room
            || room.MapIndex != request.mapIndex || target == player)
        {
            player.Session.Send(new SC_JoinField { eResult = E_RESULT.FAILED_NOT_EXIST_USER_IN_HOST, charNo = request.charNo, dwMapIndex = request.mapIndex });
            return;
        }
        // Beside the followed character, a step to its side.
        var beside = new Pos3D { fX = target.Position.fX + SandboxRules.FOLLOW_JOIN_OFFSET, fY = target.Position.fY, fZ = target.Position.fZ };
        EnterRoom(player, character, room, request.fieldJoinType, beside);
    }

    // The online player of this server who plays that user's character in a field.
    private Player? FollowTarget(long userNo, long charNo) =>
        _players.Values.FirstOrDefault(p => p.User?.UserNo == userNo && p.Character?.CharNo == charNo && p.Field is not null);
}
