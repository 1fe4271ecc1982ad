using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The return to a field's camp at the end of a character's return cast.</summary>
public sealed class ReturnCampHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ReturnCampJump>(CSID.CS_ReturnCampJump, OnReturnCampJump);

    /// <summary>
    /// Moves a character that finished its return cast to its field's return camp. A field without a camp, or a
    /// request for another map than the one the character stands in, is refused.
    /// </summary>
    private void OnReturnCampJump(Player player, CS_ReturnCampJump request)
    {
        if (player.Field is not { } room || room.MapIndex != request.mapIndex
            || !SandboxRules.ReturnCamps.TryGetValue(room.MapIndex, out ReturnCamp camp))
        {
            player.Session.Send(new SC_ReturnCampJump { eResult = E_RESULT.FAILED, mapIndex = request.mapIndex });
            return;
        }
        player.Position = camp.Position;
        player.Session.Send(new SC_ReturnCampJump
        {
            eResult = E_RESULT.SUCCESSED,
            mapIndex = room.MapIndex,
            returnCampAreaIndex = SandboxRules.ReturnCampAreaIndex(room.MapIndex),
            reason = ReturnCampJumpReason.DEFAULT,
        });
    }
}
