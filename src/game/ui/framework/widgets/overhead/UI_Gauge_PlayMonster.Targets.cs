/*
 * Finds the actors around the player with sphere queries and decides which of them the player is
 * fighting. The three list methods work alike: they stop when there is no living player, query one
 * layer mask, turn each collider into its owning actor and append the ones that qualify. They
 * never clear the list they are given, so UpdateGaugeList empties it first, and the order of its
 * calls fixes the index that pairs a target with a gauge. IsActiveTarget reads the attack
 * histories instead and needs no query.
 */
using Hearth;
using Hearth.Physics;
using Share;

namespace Ostrel;

/// <summary>The sphere queries that gather the targets; each fills one shared buffer of at most 64 colliders.</summary>
public partial class UI_Gauge_PlayMonster
{
    /// <summary>
    /// Returns 0, a mask with no layer set, while there is no living scene manager.
    /// </summary>
    private static int LayerMask(Func<SceneLayerMaskCollection, int> pick)
    {
        SceneManager? scenes = SceneManager.instance;
        return scenes.IsAlive() ? pick(scenes.LayerMasks) : 0;
    }

    /// <summary>Dying monsters and field bosses get no gauge; bosses are targets whose gauge stays hidden.</summary>
    public void GetMonsterListInBattle(float cullDistMeter, List<LivingObject?> monsterList)
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        PhysicsUtility.OverlapSphere(out Collider[] hits, out int count, player.Transform.Position, cullDistMeter, LayerMask(m => m.Monster));
        // Only the first count entries belong to this query; the array is shared, so later ones
        // can be left over from another.
        for (int i = 0; i < count; i++)
        {
            if (LivingObjectOf(hits[i]) is not MonsterObject monster || monster.LivingObjectType != LivingObjectTypes.Monster)
                continue;
            // A monster without controllers or an animation controller passes, because null does
            // not equal Die; the record test below lets missing data through likewise.
            if (monster.Controllers?.AnimationController?.m_animState == AnimState.Die)
                continue;
            if (monster.MonsterData?.Record?.Type == E_MOB_TYPE.FIELD_BOSS)
                continue;
            monsterList.Add(monster);
        }
    }

    /// <summary>Other players only: the player itself and preview characters are left out.</summary>
    public void GetPlayerListNear(float cullDistMeter, List<LivingObject?> charList)
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        PhysicsUtility.OverlapSphere(out Collider[] hits, out int count, player.Transform.Position, cullDistMeter, LayerMask(m => m.Character));
        for (int i = 0; i < count; i++)
        {
            if (LivingObjectOf(hits[i]) is CharacterObject character
                && character.m_characterType is not (CharacterTypes.Player or CharacterTypes.TutorialPlayer or CharacterTypes.FieldPreview))
                charList.Add(character);
        }
    }

    public void GetBotListNear(float cullDistMeter, List<LivingObject?> botList)
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        PhysicsUtility.OverlapSphere(out Collider[] hits, out int count, player.Transform.Position, cullDistMeter, LayerMask(m => m.Bot));
        for (int i = 0; i < count; i++)
        {
            if (LivingObjectOf(hits[i]) is BotObject bot)
                botList.Add(bot);
        }
    }

    /// <summary>
    /// The collider may sit on a child of the actor, so the search goes up through its parents.
    /// </summary>
    private static LivingObject? LivingObjectOf(Collider? hit) => hit.IsAlive() ? hit.GetComponentInParent<LivingObject>() : null;

    /// <summary>
    /// Whether the player is fighting the actor: its manual target, or an exchange of attacks either way within the
    /// last <see cref="m_activeTargetTime"/> seconds.
    /// </summary>
    public bool IsActiveTarget(LivingObject target)
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return false;
        if (player.Controllers?.NController is PlayerController control && control.m_targetManual.IsAlive()
            && control.m_targetManual.ActorID == target.ActorID)
            return true;
        // Looks both ways: the player's history for the target, then the target's for the player.
        return HasRecentEnemy(player, target.ActorID) || HasRecentEnemy(target, player.ActorID);
    }

    /// <summary>
    /// The limit is inclusive: with 15 seconds, an entry stamped 100 counts up to game time 115.
    /// Entries whose enemy is no longer alive are skipped, and an owner without an aggro controller
    /// has no recent enemy.
    /// </summary>
    private bool HasRecentEnemy(LivingObject owner, uint enemyID)
    {
        if (owner.Controllers?.AggroController is not { } aggro)
            return false;
        float now = Time.GameTime;
        foreach (AggroController.EnemyHistory history in aggro.EnemyHistories)
        {
            if (history.Enemy.IsAlive() && history.Enemy.ActorID == enemyID && now - history.Time <= m_activeTargetTime)
                return true;
        }
        return false;
    }
}
