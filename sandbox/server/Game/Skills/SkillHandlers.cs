using Share;

namespace Ostrel.Sandbox.Game;

public sealed class SkillHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>When each character may use each of its skills again, by character number and level row.</summary>
    private readonly Dictionary<(long CharNo, int SkillIndex), DateTime> _skillReadyAt = [];

    /// <summary>The skill use a character was granted last under a uid, so that its hits are judged by it.</summary>
    private readonly SkillUses _skillUses = new();

    /// <summary>The uses kept now; for tests that look at how much is held.</summary>
    public SkillUses Uses => _skillUses;

    /// <summary>
    /// The character plays here no more: its uses are forgotten, since hits of a use follow it within moments. When it
    /// may use each skill again stays, so that coming back does not end a cooldown.
    /// </summary>
    public void OnCharacterLeft(long charNo) => _skillUses.Forget(charNo);

    public override void Register()
    {
        OnPlayer<CS_ActorUseSkill>(CSID.CS_ActorUseSkill, (player, request) =>
            AnswerSkillUse(player, request.userActorId, request.skillUid, request.skillLevelIndex, 0));
        OnPlayer<CS_ActorUseServerTargetSkill>(CSID.CS_ActorUseServerTargetSkill, OnUseServerTargetSkill);
        OnPlayer<CS_ActorUseTargetSkill>(CSID.CS_ActorUseTargetSkill, OnUseTargetSkill);
        OnPlayer<CS_CharacterSetSkillPreset>(CSID.CS_CharacterSetSkillPreset, OnSetSkillPreset);
        OnPlayer<CS_CharacterSkillPointBuy>(CSID.CS_CharacterSkillPointBuy, OnBuySkillPoints);
    }

    /// <summary>
    /// Takes a skill preset of the player's own character when its skills, levels, slots and points hold, and answers
    /// with the stored copy and that preset's status; a refusal names the reason and keeps what was stored. The others
    /// of the field are told the stored preset.
    /// </summary>
    private void OnSetSkillPreset(Player player, CS_CharacterSetSkillPreset request)
    {
        var character = player.Character;
        var stored = request.skillPreset;
        var result = character is null || character.CharNo != request.charNo
            ? E_RESULT.FAILED_INVALID_PARAMETERS
            : SkillBuildRules.Judge(character, request.skillPresetType, request.skillPreset, out stored);
        if (result != E_RESULT.SUCCESSED || character is null)
        {
            player.Session.Send(new SC_CharacterSetSkillPreset { eResult = result, charNo = request.charNo, skillPresetType = request.skillPresetType, skillPreset = request.skillPreset });
            return;
        }
        SkillBuildRules.Store(character, request.skillPresetType, stored);
        Accounts.Save();
        player.Session.Send(new SC_CharacterSetSkillPreset
        {
            eResult = E_RESULT.SUCCESSED,
            charNo = character.CharNo,
            skillPresetType = request.skillPresetType,
            skillPreset = stored,
            statusData = CharacterSheet.Status(character, (int)request.skillPresetType),
        });
        if (player.Field is not { } room)
            return;
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(new SC_CharacterSetSkillPresetHost { charNo = character.CharNo, skillPresetType = request.skillPresetType, skillPreset = stored });
        }
    }

    /// <summary>Sells skill points for character cash, up to the purchase limit of the common settings.</summary>
    private void OnBuySkillPoints(Player player, CS_CharacterSkillPointBuy request)
    {
        var character = player.Character;
        int limit = (int)CombatTables.Setting("SkillPointPurchaseLimit");
        long price = (long)CombatTables.Setting("SkillPointPurchasePrice") * request.buyPoint;
        var result = character is null || request.buyPoint <= 0 || request.reqUseUserCash != 0 ? E_RESULT.FAILED_INVALID_PARAMETERS
            : character.PaidSkillPoint + request.buyPoint > limit ? E_RESULT.FAILED_REQUEST_LIMIT_OVER
            : !Ledger.CanCharge(player, Money.CharCash, price) ? E_RESULT.FAILED_NOT_ENOUGH_CASH
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            Ledger.Charge(player, Money.CharCash, price);
            character!.PaidSkillPoint += request.buyPoint;
            Accounts.Save();
        }
        player.Session.Send(new SC_CharacterSkillPointBuy
        {
            result = result,
            paidSkillPoint = character?.PaidSkillPoint ?? 0,
            remainCharCash = character?.CharCash ?? 0,
            remainUserCash = player.User?.Cash ?? 0,
        });
    }

    /// <summary>
    /// Grants a use of one of the character's own skills once its cooldown has passed, and starts the cooldown; a
    /// use for another actor, of another class's skill, too early, or on a target that is not there is refused.
    /// </summary>
    private SkillRules.SkillLevel? AnswerSkillUse(Player player, uint userActorId, uint skillUid, uint skillLevelIndex, uint selectedActorId,
        bool specialisation = false)
    {
        var result = JudgeSkillUse(player, userActorId, skillLevelIndex, selectedActorId, out var level);
        if (result == E_RESULT.SUCCESSED && specialisation && !SpecializeRules.HasSlotSkill(player.Character!, (int)skillLevelIndex))
            result = E_RESULT.FAILED_SKILL_FAILED_NO_SKILL;
        if (result == E_RESULT.SUCCESSED && level is not null)
        {
            var now = World.Clock.GetUtcNow().UtcDateTime;
            _skillReadyAt[(player.Character!.CharNo, level.SkillIndex)] = now.AddSeconds(level.CoolDownSeconds);
            _skillUses.Grant(player.Character.CharNo, skillUid, level);
        }
        else if (player.Character is { } refused)
            _skillUses.Revoke(refused.CharNo, skillUid);
        player.Session.Send(new SC_ActorUseSkillResult { userActorId = userActorId, skillUid = skillUid, result = result });
        return result == E_RESULT.SUCCESSED ? level : null;
    }

    /// <summary>
    /// A specialisation's skill, whose targets the server picks: granted as any skill, and only while a preset of the
    /// character holds it in a slot; a granted use strikes what its rows reach from the user's place and facing.
    /// </summary>
    private void OnUseServerTargetSkill(Player player, CS_ActorUseServerTargetSkill request)
    {
        if (AnswerSkillUse(player, request.userActorId, request.skillUid, request.skillLevelIndex, request.selActorId, specialisation: true) is { } level)
            Actor.Feature<CombatHandlers>().StrikeServerTargets(player, level, request.userPos, request.userDirection, request.selActorId);
    }

    private E_RESULT JudgeSkillUse(Player player, uint userActorId, uint skillLevelIndex, uint selectedActorId, out SkillRules.SkillLevel? level)
    {
        level = null;
        if (player.Field is not { } room || player.Character is not { } character || userActorId != player.ActorId)
            return E_RESULT.FAILED_SKILL_FAILED_SYSTEM;
        level = SkillRules.Level(skillLevelIndex);
        if (level is null || !SkillRules.BelongsToClass(character.CharIndex, level))
            return E_RESULT.FAILED_SKILL_FAILED_NO_SKILL;
        var now = World.Clock.GetUtcNow().UtcDateTime;
        if (_skillReadyAt.TryGetValue((character.CharNo, level.SkillIndex), out var readyAt) && now < readyAt)
            return E_RESULT.FAILED_SKILL_FAILED_NO_COOLDOWN;
        if (selectedActorId != 0 && !IsInField(room, selectedActorId))
            return E_RESULT.FAILED_SKILL_FAILED_NO_TARGET;
        return E_RESULT.SUCCESSED;
    }

    private static bool IsInField(FieldRoom room, uint actorId) =>
        room.Players.Exists(p => p.ActorId == actorId) || room.Roamers.Exists(r => r.ActorId == actorId);

    /// <summary>A use on listed targets (gathering) needs no answer; the sandbox only remembers it for the hits that follow.</summary>
    private void OnUseTargetSkill(Player player, CS_ActorUseTargetSkill request)
    {
        if (player.Character is null || request.userActorId != player.ActorId)
            return;
        if (request.targetCount > 0 && Actor.Feature<HarvestHandlers>().Find(player, request.targetActorIdArr[0]) is { } node)
        {
            Actor.Feature<HarvestHandlers>().BeginGather(player, request, node);
            return;
        }
        if (player.Character is not { } character || SkillRules.Level(request.skillLevelIndex) is not { } level)
            return;
        _skillUses.Grant(character.CharNo, request.skillUid, level);
    }

    /// <summary>The skill level a character announced under a uid, for the damage of its hits; null when none was granted.</summary>
    internal SkillRules.SkillLevel? GrantedSkillUse(Player player, uint skillUid) =>
        player.Character is { } character ? _skillUses.Granted(character.CharNo, skillUid) : null;
}
