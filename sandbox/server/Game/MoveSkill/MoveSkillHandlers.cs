using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The slides of movement skills, checked against how far the skill moves and replayed to the field.</summary>
public sealed class MoveSkillHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ActorMoveSkill>(CSID.CS_ActorMoveSkill, OnActorMoveSkill);

    /// <summary>
    /// A character slid with a movement skill: it now stands at the slide's end, and the other players of its field
    /// replay the slide. A report about another actor than the sender's own, or of a slide longer than its skill
    /// moves, is ignored.
    /// </summary>
    private void OnActorMoveSkill(Player player, CS_ActorMoveSkill request)
    {
        if (player.Field is not { } room || request.actorId != player.ActorId)
            return;
        if (!CombatReferee.MaySlide(player.Position, request.targetPos, request.skillLevelIndex))
        {
            Actor.Ignore(player, $"reported a slide of {CombatReferee.Distance(player.Position, request.targetPos):0} m");
            return;
        }
        player.Position = request.targetPos;
        var slide = new SC_ActorMoveSkill { actorId = request.actorId, targetPos = request.targetPos, time = request.time };
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(slide);
        }
    }
}
