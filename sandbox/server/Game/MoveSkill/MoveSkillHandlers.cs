using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The slides of movement skills, checked against how far the skill moves and replayed to the field.</summary>
public sealed class MoveSkillHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ActorMoveSkill>(CSID.CS_ActorMoveSkill, OnActorMoveSkill);

    /// <summary>
    /// A character slid with a movement skill: it now stands at the slide's end, and the other players of its field
    /// replay the slide. A report about another actor than the sender's own, of a slide longer than its skill
    /// moves, or of slides faster than a character makes them, is ignored. A slide does not refill the character's
    /// allowance of moves.
    /// </summary>
    private void OnActorMoveSkill(Player player, CS_ActorMoveSkill request)
    {
        if (player.Field is not { } room || player.Character is not { } character || request.actorId != player.ActorId)
            return;
        if (!CombatReferee.MaySlide(player.Position, request.targetPos, request.skillLevelIndex))
        {
            Actor.Ignore(player, $"reported a slide of {CombatReferee.Distance(player.Position, request.targetPos):0} m");
            return;
        }
        if (!Actor.Feature<CombatHandlers>().Referee.MaySlideNow(character.CharNo))
        {
            Actor.Ignore(player, "reported slides faster than a character slides");
            return;
        }
        Actor.Feature<PresenceHandlers>().Pace.Slid(character.CharNo, player.Position, request.targetPos, MovePace.Speed(character));
        player.Position = request.targetPos;
        var slide = new SC_ActorMoveSkill { actorId = request.actorId, targetPos = request.targetPos, time = request.time };
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(slide);
        }
    }
}
