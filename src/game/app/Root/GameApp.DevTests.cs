/*
 * Triggers effects by hand for testing: a cutscene, battle mode, vigor, the level-up show and
 * status effects. The status tests each pass a factory to AddToPlayer or AddToMonsters, which
 * choose the living targets and leave it to AddTo to build the effect and put it in the target's
 * passive skill list. Those effects are added directly on this client, with no packet sent from
 * here. Most tests quietly do nothing when their manager, player or controller is absent.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Developer test operations on the local player or on every monster of the map; nothing in the game calls them.</summary>
public partial class GameApp
{
    /// <summary>Seconds a tested loss of control lasts.</summary>
    private const float TEST_STATUS_SECONDS = 10f;

    private const float TEST_POISON_SECONDS = 5f;
    private const float TEST_POISON_TICK = 1f;
    private const float TEST_POISON_DAMAGE = 22f;

    /// <summary>
    /// The upper bound is passed as exclusive, so the levels meant are 9 to 29.
    /// </summary>
    private const int TEST_LEVEL_MIN = 9;
    private const int TEST_LEVEL_MAX_EXCLUSIVE = 30;

    /// <summary>
    /// The exclamation mark only quiets the compiler, which does not see IsAlive as a null check;
    /// the guard must stay in front of the call.
    /// </summary>
    public void PlayDungeonComplete()
    {
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies!.PlayDungeonComplete(false);
    }

    public void BattleModeEnable()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player.Controllers?.BattleStateController is not { } battle)
            return;
        battle.RefreshBattleTime();
        battle.RefreshBattleState(false);
    }

    /// <summary>
    /// Relies on vigorManager, which OnCreate initializes.
    /// </summary>
    public void VigorAlarm(bool on, float delay) => vigorManager.ActivateVigorAlarm(on, delay);

    /// <summary>
    /// This one sends a real request to the server, unlike VigorChange, which stays on the client.
    /// </summary>
    public void VigorReset() => PacketFlow_Vigor.Send_CS_ResetCharacterVigor();

    /// <summary>Feeds a vigor message built here to the vigor receiver, as if the server had sent it.</summary>
    public void VigorChange(uint point, uint resetCount) =>
        PacketFlow_Vigor.Recv(new SC_CharacterVigor { vigor = point, resetCount = resetCount });

    /// <summary>
    /// Plays the level-up show without assigning a level to the player here: the random number goes
    /// only to the effect.
    /// </summary>
    public void LevelUp()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        var level = UtilCode.GetRandom(TEST_LEVEL_MIN, TEST_LEVEL_MAX_EXCLUSIVE);
        CharacterManager.ShowLevelUpEffect(player, level, [], true);
        var ui = UIManager.instance;
        if (ui.IsAlive() && ui!.Get<UI_PlayerStatus>() is { } status && status.IsAlive())
            status.PlayLevelupEffect();
        // Runs even when the status UI is missing, since the UI step above is skipped on its own
        // rather than ending the method.
        var controller = player.Controllers?.NController;
        if (controller.IsAlive())
            controller!.UpdateData();
    }

    /// <summary>
    /// The lambda receives the target and runs only once one is found, so no effect is built
    /// without a player.
    /// </summary>
    public void Stun() => AddToPlayer(p => new PassiveSkillComponentStun(p, TEST_STATUS_SECONDS));

    public void Hold() => AddToPlayer(p => new PassiveSkillComponentHold(p, TEST_STATUS_SECONDS));

    public void SkillSilence() => AddToPlayer(p => new PassiveSkillComponentSkillSilence(p, TEST_STATUS_SECONDS));

    public void AttackSilence() => AddToPlayer(p => new PassiveSkillComponentAttackSilence(p, TEST_STATUS_SECONDS));

    public void Blind() => AddToPlayer(p => new PassiveSkillComponentBlind(p, TEST_STATUS_SECONDS));

    public void Fear() => AddToPlayer(p => new PassiveSkillComponentFear(p, TEST_STATUS_SECONDS));

    public void StunAll() => AddToMonsters(m => new PassiveSkillComponentStun(m, TEST_STATUS_SECONDS));

    public void HoldAll() => AddToMonsters(m => new PassiveSkillComponentHold(m, TEST_STATUS_SECONDS));

    public void SkillSilenceAll() => AddToMonsters(m => new PassiveSkillComponentSkillSilence(m, TEST_STATUS_SECONDS));

    public void AttackSilenceAll() => AddToMonsters(m => new PassiveSkillComponentAttackSilence(m, TEST_STATUS_SECONDS));

    public void FearAll() => AddToMonsters(m => new PassiveSkillComponentFear(m, TEST_STATUS_SECONDS));

    /// <summary>A poison the player gave itself.</summary>
    public void Poison() =>
        AddToPlayer(p => new PassiveSkillComponentPoison(p, p, TEST_POISON_SECONDS, TEST_POISON_TICK, TEST_POISON_DAMAGE));

    private static void AddToPlayer(Func<LivingObject, PassiveSkillComponentBase> make)
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
            AddTo(player, make);
    }

    private static void AddToMonsters(Func<LivingObject, PassiveSkillComponentBase> make)
    {
        var monsters = MonsterManager.instance;
        if (!monsters.IsAlive())
            return;
        // ToList takes a snapshot, so the loop can go on if adding an effect changes the monster
        // collection. Each monster is checked again because one in the snapshot may be gone by its
        // turn.
        foreach (var monster in monsters.MonstersByFieldObjectID.Values.ToList())
        {
            if (monster.IsAlive())
                AddTo(monster, make);
        }
    }

    /// <summary>
    /// The factory runs once per target, so monsters do not share an effect instance. If a
    /// controller in the chain is null, the whole call is skipped, and make is not run either.
    /// </summary>
    private static void AddTo(LivingObject actor, Func<LivingObject, PassiveSkillComponentBase> make)
    {
        actor.Controllers?.PassiveSkillController?.Skills.Add(make(actor));
    }
}
