using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The in-game screen's floating numbers: hits the player takes and every heal come from one ring of number objects,
/// everything else from another, coloured by who hit whom. Numbers too far from the player are not shown.
/// </summary>
public class UI_DamageManager : UIBase
{
    public const string PLAYER_NUMBER_LAYOUT = "UI_Damage_Player";
    public const string NUMBER_LAYOUT = "UI_Damage";

    public float m_outOfSight = 10.0f;

    /// <summary>Indexed by <see cref="UI_Damage.State"/>.</summary>
    public Color[] fonrColor = new Color[(int)UI_Damage.State.Max];

    private DamagePositionChain? m_positionChainDic_Player;
    private DamagePositionChain? m_positionChainDic;

    public DamagePositionChain? PlayerChain => m_positionChainDic_Player;

    public DamagePositionChain? GeneralChain => m_positionChainDic;

    public override void OnAwake()
    {
        base.OnAwake();
        m_positionChainDic_Player = new DamagePositionChain(PLAYER_NUMBER_LAYOUT);
        m_positionChainDic = new DamagePositionChain(NUMBER_LAYOUT);
        m_positionChainDic_Player.PrepareStack();
        m_positionChainDic.PrepareStack();
    }

    public void ShowDamage(long damage, LivingObject? attacker, LivingObject target, Transform? targetLink) =>
        ShowDamage(damage, attacker, target, targetLink, UI_Damage.EffectType.NONE);

    public void ShowDamage(long damage, LivingObject? attacker, LivingObject target, Transform? targetLink, UI_Damage.EffectType effectType)
    {
        // Without a player there is no one to measure the distance from: the number is dropped.
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive() || !target.IsAlive())
            return;
        if (System.Numerics.Vector3.Distance(player!.Transform.Position, target.Transform.Position) >= m_outOfSight)
            return;
        UI_Damage.State state = ChooseState(attacker, target, player, effectType);
        DamagePositionChain? chain = state is UI_Damage.State.Normal_MonsterAttackPlayer or UI_Damage.State.Normal_PlayerHeal
            ? m_positionChainDic_Player
            : m_positionChainDic;
        chain?.Insert(damage, target, targetLink, ColorOf(state), effectType);
    }

    /// <summary>Heals first, then the player's own blows, then blows the player takes.</summary>
    public static UI_Damage.State ChooseState(LivingObject? attacker, LivingObject target, LivingObject? player, UI_Damage.EffectType effectType)
    {
        if (effectType == UI_Damage.EffectType.Heal)
            return UI_Damage.State.Normal_PlayerHeal;
        if (attacker.IsAlive() && player.IsAlive() && attacker == player)
            return effectType == UI_Damage.EffectType.CRITICAL ? UI_Damage.State.Critical_PlayerAttackMonster : UI_Damage.State.Normal_PlayerAttackMonster;
        if (player.IsAlive() && target == player)
            return UI_Damage.State.Normal_MonsterAttackPlayer;
        return UI_Damage.State.None;
    }

    private Color ColorOf(UI_Damage.State state)
    {
        int index = state == UI_Damage.State.None ? (int)UI_Damage.State.Normal_MonsterAttackAlly : (int)state;
        return index < fonrColor.Length ? fonrColor[index] : Color.White;
    }
}
