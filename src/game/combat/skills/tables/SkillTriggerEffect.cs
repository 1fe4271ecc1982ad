using System.Numerics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One effect of a trigger: what to spawn, where, how it follows and for which performers it shows.</summary>
[Table("TBL_SKILL_TRIGGER_EFFECT")]
public class SkillTriggerEffect
{
    [CSVFieldInfo("SkillID")]
    public int SkillID { get; set; }

    [CSVFieldInfo("TriggerIndex")]
    public int TriggerIndex { get; set; }

    [CSVFieldInfo("EffectIndex")]
    public int EffectIndex { get; set; }

    [CSVFieldInfo("EffectAssetName")]
    public string EffectAssetName { get; set; } = "";

    [CSVFieldInfo("Offset")]
    public Vector3 Offset { get; set; } = Vector3.Zero;

    [CSVFieldInfo("Scale")]
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Euler angles in degrees.</summary>
    [CSVFieldInfo("Rotation")]
    public Vector3 Rotation { get; set; } = Vector3.Zero;

    [CSVFieldInfo("RaiseType")]
    public EffectRaiseTypes RaiseType { get; set; } = EffectRaiseTypes.Normal;

    /// <summary>The performer kinds, as bits, for which the effect shows; the empty set shows for every performer.</summary>
    [CSVFieldInfo("PlayerType")]
    public EffectPlayerTypes PlayerType { get; set; } = EffectPlayerTypes.WildCard;

    [CSVFieldInfo("AttachType")]
    public EffectAttachTypes AttachType { get; set; } = EffectAttachTypes.User;

    [CSVFieldInfo("LinkType")]
    public EffectLinkTypes LinkType { get; set; } = EffectLinkTypes.Link;

    /// <summary>Whether the offset is lengthened by half the actor's collider radius.</summary>
    [CSVFieldInfo("UseRadius")]
    public bool UseRadius { get; set; } = true;

    [CSVFieldInfo("LinkAnimationSpeed")]
    public bool LinkAnimationSpeed { get; set; } = true;

    [CSVFieldInfo("CreateDelay")]
    public float CreateDelay { get; set; }

    [CSVFieldInfo("DestroyTime")]
    public float DestroyTime { get; set; }

    [CSVFieldInfo("DisplayLevel")]
    public EffectManager.EffectDisplayLevels DisplayLevel { get; set; } = EffectManager.EffectDisplayLevels.Low;

    /// <summary>
    /// The performer kind of an actor: bots and arena enemy bots are bot players, other clients' characters net
    /// players, every other actor (the local player included) the wild card.
    /// </summary>
    public static EffectPlayerTypes ConvertToEffectPlayerType(LivingObject? actor) => actor switch
    {
        BotObject => EffectPlayerTypes.BotPlayer,
        CharacterObject character => character.m_characterType switch
        {
            CharacterTypes.NetPlayer => EffectPlayerTypes.NetPlayer,
            CharacterTypes.ArenaEnemyBot => EffectPlayerTypes.BotPlayer,
            _ => EffectPlayerTypes.WildCard,
        },
        _ => EffectPlayerTypes.WildCard,
    };
}
