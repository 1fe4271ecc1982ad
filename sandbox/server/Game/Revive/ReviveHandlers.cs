using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Revivals as the game server grants them: on the spot for revive tickets or gems, dearer while the last paid
/// revival is recent; free at the field's revive point or camp, and free on the spot when the client asks so (the
/// weekday dungeon's wait). Every player of the field sees the revival.
/// </summary>
public sealed class ReviveHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>Gems asked per revive ticket a paid revival on the spot needs when the bag lacks tickets.</summary>
    public const int CASH_PER_REVIVE_TICKET = 10;

    /// <summary>How long after a paid revival the next one costs more.</summary>
    public static readonly TimeSpan RevivePenaltyWindow = TimeSpan.FromSeconds(180);

    /// <summary>Strikes a member's character down as a fatal blow would: the whole field hears of its death.</summary>
    public void StrikeDown(Player player)
    {
        lock (World.Sync)
        {
            if (player.Field is not { } room)
                return;
            player.Hp = 0;
            var dead = new SC_ActorDead { actorId = player.ActorId };
            foreach (var member in room.Players)
                member.Session.Send(dead);
        }
    }

    public override void Register() => OnPlayer<CS_CharacterResurrect>(CSID.CS_CharacterResurrect, OnCharacterResurrect);

    private void OnCharacterResurrect(Player player, CS_CharacterResurrect request)
    {
        if (player.Field is not { } room || player.Character is not { } character)
        {
            player.Session.Send(new SC_CharacterResurrect { result = E_RESULT.FAILED });
            return;
        }
        E_RESULT result = Charge(player, character, request);
        player.Session.Send(new SC_CharacterResurrect
        {
            result = result,
            remainCharCash = character.CharCash,
            remainUserCash = player.User?.Cash ?? 0,
        });
        if (result != E_RESULT.SUCCESSED)
            return;
        // Moved away from where it fell, the character leaves the area the server kept for it: the revival says so, and
        // the client tells the area it stands in again.
        bool moved = request.pos is ResurrectPos.NEAREST_REVIVE_POS or ResurrectPos.CAMP;
        if (moved)
        {
            player.Position = SandboxRules.StartPosition;
            player.AreaIndex = 0;
        }
        player.Hp = (uint)CharacterSheet.MaxHp(character);
        var revived = new SC_CharacterResurrectHost
        {
            charNo = character.CharNo,
            currentHP = player.Hp,
            currentPos = player.Position,
            isRegionCleared = moved,
        };
        foreach (var member in room.Players)
            member.Session.Send(revived);
    }

    /// <summary>Takes what a revival costs; a paid one on the spot opens the window in which the next costs more.</summary>
    private E_RESULT Charge(Player player, CharacterRow character, CS_CharacterResurrect request)
    {
        if (request.costType == ResurrectCostType.NONE)
            return E_RESULT.SUCCESSED;
        if (request.pos != ResurrectPos.CURR_POS)
            return E_RESULT.FAILED_INVALID_PARAMETERS;
        DateTime now = World.Clock.GetUtcNow().UtcDateTime;
        int tickets = now >= player.RevivePenaltyEnds || player.ConsecutiveRevives < 1 ? 1 : player.ConsecutiveRevives + 1;
        switch (request.costType)
        {
            case ResurrectCostType.ITEM:
                ItemRow? ticket = character.Items.Find(item => item.Serial == request.itemSerial);
                if (ticket is null)
                    return E_RESULT.FAILED_NOT_EXIST;
                if (ticket.StackCount < tickets)
                    return E_RESULT.FAILED_NOT_ENOUGH_TICKET;
                ticket.StackCount -= (ushort)tickets;
                if (ticket.StackCount == 0)
                    character.Items.Remove(ticket);
                break;
            case ResurrectCostType.CASH:
                long cost = (long)tickets * CASH_PER_REVIVE_TICKET;
                if (!Ledger.Charge(player, Money.CharCash, cost))
                    return E_RESULT.FAILED_NOT_ENOUGH_CASH;
                break;
            default:
                return E_RESULT.FAILED_INVALID_PARAMETERS;
        }
        player.ConsecutiveRevives = now >= player.RevivePenaltyEnds ? 1 : player.ConsecutiveRevives + 1;
        player.RevivePenaltyEnds = now + RevivePenaltyWindow;
        Accounts.Save();
        return E_RESULT.SUCCESSED;
    }
}
