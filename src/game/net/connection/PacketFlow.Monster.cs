/*
 * Sends monster states and moves to the game server and applies the monster packets that come
 * back: monster info, moves, cleared waves and kill rewards. A received move first places the
 * actor, then MobMoveKindOf picks a tween from the packet's height. Recv_HA_KillMob adds the
 * gained amounts to what the client holds, while the infiltrator and boss rewards carry remaining
 * balances and go through UpdateRewardInvenResult. Nothing is kept here between calls: results are
 * written to UserDataStorage and the manager singletons.
 */
using Hearth;
using System.Numerics;
using Hearth.Tweening;
using Ostrel.DataTypes;
using Ostrel.Network;
using Share;

namespace Ostrel;

public static partial class PacketFlow
{
    public const int MOB_MOVE_AIRBORNE_INDEX = 10000;

    /// <summary>The height that marks a move of an actor that is already in the air.</summary>
    public const float MOB_MOVE_ON_AIR_HEIGHT = -1f;

    /// <summary>
    /// Used as the duration of a slide only; both airborne tweens are started without it.
    /// </summary>
    public const float MOB_MOVE_SLIDE_TIME = 0.2f;

    /// <summary>
    /// Only an isRespwan of exactly 1 counts as a respawn; any other value is passed on as false.
    /// </summary>
    public static void Recv_HN_MobInfo(SC_MobInfo packet)
    {
        var monsters = MonsterManager.instance;
        if (monsters.IsAlive())
            monsters.UpdateMonsterInfo(packet.stMobInfo, false, packet.isRespwan == 1);
    }

    public static void Send_PQ_MobState(uint actorId, AIStateTypes aiState, Vector3 position) =>
        NetworkManager.instance?.SendToGameServer(new CS_MobState { actorId = actorId, nClientState = (int)aiState, stPos = UtilCode.Vector3ToPos3D(position) });

    /// <summary>
    /// The delay loses its fraction, so 1.7 goes out as 1, but the height is sent unrounded: -1
    /// must arrive exactly, because MobMoveKindOf tests for it with ==.
    /// </summary>
    public static void Send_CS_MobMove(uint actorId, AIStateTypes aiState, Vector3 position, Vector3 targetPosition, float delay, float height) =>
        NetworkManager.instance?.SendToGameServer(new CS_MobMove
        {
            actorId = actorId,
            clientState = (int)aiState,
            currentPos = UtilCode.Vector3ToPos3D(position),
            targetPos = UtilCode.Vector3ToPos3D(targetPosition),
            delay = MobMoveDelay(delay),
            height = height,
        });

    /// <summary>The wire carries whole units: the fraction is dropped and a negative delay becomes none.</summary>
    public static uint MobMoveDelay(float delay) => delay <= 0f || float.IsNaN(delay) ? 0u : (uint)delay;

    /// <summary>How an impact move travels: an arc when it has a height, a flight when it is already airborne, else a slide.</summary>
    public static MobMoveKind MobMoveKindOf(float height) =>
        height > 0f ? MobMoveKind.Airborne : height == MOB_MOVE_ON_AIR_HEIGHT ? MobMoveKind.OnAir : MobMoveKind.Slide;

    /// <summary>
    /// Order matters here: AI state, then position, then tween, so the tween starts from the
    /// server's position and not from wherever the actor stood on this client. An unknown actor is
    /// ignored.
    /// </summary>
    public static void Recv_SC_MobMove(SC_MobMove packet)
    {
        var actor = ActorManager.instance.Get(packet.actorId);
        if (!actor.IsAlive())
            return;
        var controllers = actor.Controllers;
        if (controllers is null)
            return;
        // A clientState of 0 leaves the actor's current AI state as it is.
        if (packet.clientState != 0)
        {
            if (controllers.LivingObjectUtilityController is not null)
                controllers.LivingObjectUtilityController!.SetAiState((AIStateTypes)packet.clientState, false, false);
        }
        if (controllers.NController.IsAlive())
            controllers.NController.API_SetPosition(UtilCode.Pos3DToVector3(packet.currentPos));
        // The target is given for both position arguments, after the actor has been put at
        // currentPos; the visible travel to the target is left to the tween below.
        if (controllers.NController.IsAlive())
            controllers.NController.SetPositionFromServer(packet.targetPos, packet.targetPos, false);
        var moving = controllers.MovingController;
        if (moving is null)
            return;
        var target = UtilCode.Pos3DToVector3(packet.targetPos);
        float delay = packet.delay;
        // Without a scene manager the mask is 0, which selects no layers.
        int mask = SceneManager.instance?.LayerMasks.MapCollision ?? 0;
        // A height of 2.5 gives the arc, -1 the flight and 0 the slide. Other negative heights,
        // such as -0.5, also slide.
        switch (MobMoveKindOf(packet.height))
        {
            case MobMoveKind.Airborne:
                moving.AirborneToUsingTween(target, delay, mask, MOB_MOVE_AIRBORNE_INDEX, false, packet.height);
                break;
            case MobMoveKind.OnAir:
                moving.AirborneToUsingTween_OnAir(target, delay, mask, false);
                break;
            default:
                moving.MoveToUsingTween(target, MOB_MOVE_SLIDE_TIME, delay, mask, Ease.OutQuad, false);
                break;
        }
    }

    public static void Send_CS_BossRaidReady() => NetworkManager.instance?.SendToGameServer(new CS_BossRaidReady());

    /// <summary>
    /// The special dungeon's count and banner are handled first, and ZoneWaveManager is told last
    /// whatever the scene, so IsLastWaveInZone is asked before the manager processes this packet.
    /// </summary>
    public static void Recv_SC_WaveCleared(SC_WaveCleared packet)
    {
        if (SceneManager.instance?.IsSpecialDungeonScene() == true)
        {
            var dungeon = UserDataStorage.SpecialDungeonInfo;
            // Raised before the banner reads CurWaveCount, so the banner shows the new number. The
            // last wave in a zone raises the count too but opens no banner.
            dungeon.IncreaseWaveCount();
            if (!ZoneWaveManager.instance.IsLastWaveInZone(packet))
            {
                // The banner of the wave before was closed, not deleted: it is opened before its count starts,
                // since a closed banner's object is inactive and could run no count.
                var popup = UIManager.instance?.GetOrNew<UI_WaveStart>();
                if (popup.IsAlive())
                {
                    popup.Open();
                    popup.StartWaveCount(dungeon.CurWaveCount, packet.countdown);
                }
            }
        }
        ZoneWaveManager.instance.OnRecv_SC_WaveCleared(packet);
    }

    /// <summary>
    /// The coin and experience fields are gains, not balances: with 100 coins held, an nRewardCoin
    /// of 20 is added to them. The credit comes first and does not depend on the scene; notices,
    /// coin drops and the kill display follow and are skipped where their UI or scene is missing.
    /// </summary>
    public static void Recv_HA_KillMob(SC_KillMobReward packet)
    {
        UserDataStorage.AccountInfo.Value?.AddCoin(packet.nRewardCoin);
        if (CharacterManager.GetSelectedCharacterObjectData() is { } selected)
            selected.Exp.Value += packet.nRewardExp;
        if (UIManager.instance?.GetLoadedUI<UI_AlarmManager>() is { } alarms)
        {
            // A daily boss hands its whole reward array over in one call, unfiltered. Other kills
            // raise one notice per reward that passes ItemRewardsOf.
            if (packet.type == KillMobRewardType.BOSS_DAILY)
                alarms.SetFieldItemGet(packet.pReward);
            else
                foreach (var reward in ItemRewardsOf(packet.pReward))
                    alarms.SetFieldItemGet(reward);
        }
        var scenes = SceneManager.instance;
        if (scenes?.IsFieldScene(null) == true)
        {
            // Coins drop only if the kill paid at least one, the monster can still be found by its
            // field index and there is a player to pair them with.
            if (packet.nRewardCoin >= 1
                && MonsterManager.instance?.GetMonsterByFieldObjectID(packet.dwFieldMobIndex) is { } monster
                && CharacterManager.Player is { } player)
            {
                // The number of dropped coins is random and unrelated to nRewardCoin, which was
                // already credited above; changing it alters the effect and not the balance.
                int coins = Hearth.Random.Range(3, 5);
                for (int i = 0; i < coins; i++)
                    DropCoin.Create(monster, player);
            }
        }
        else if (scenes?.IsSpecialDungeonScene() == true)
        {
            UserDataStorage.SpecialDungeonInfo.AddReward(packet);
        }
        // Tested apart from the branches above, so a scene that counts as a battle scene gets this
        // display as well as its drops or dungeon record. A kill that paid neither experience nor
        // coins shows nothing.
        if (scenes?.IsBattleScene() == true && (packet.nRewardExp != 0 || packet.nRewardCoin != 0))
            KillReceiveManager.instance.Show(packet.nRewardExp, packet.nRewardCoin);
    }

    /// <summary>The rewards of a normal kill that raise an item notice: items with a table row.</summary>
    public static IEnumerable<Reward> ItemRewardsOf(Reward[]? rewards) =>
        (rewards ?? []).Where(static r => r.refIndex != 0 && r.type == E_REWARD_TYPE.ITEM);

    /// <summary>
    /// A result other than success changes nothing and is not reported to the player.
    /// </summary>
    public static void Recv(SC_InfiltratorKilledReward packet)
    {
        if (packet.eResult == E_RESULT.SUCCESSED)
            UpdateRewardInvenResult(packet.invenResult);
    }

    public static void Recv(SC_BossMobKillReward packet)
    {
        if (packet.eResult != E_RESULT.SUCCESSED)
            return;
        // The UI receives the packet before the balances and items are written, so its handler
        // still finds the old values in UserDataStorage.
        if (UIManager.instance.IsAlive())
            UIManager.instance.OnRecvBossKillReward(packet);
        UpdateRewardInvenResult(packet.invenResult);
    }
}
