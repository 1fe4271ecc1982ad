using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One tracked potion: its inventory stack, count and cool-down, and whether it may be drunk now.</summary>
public abstract class PotionObject
{
    public SourceValue<int> Count { get; } = new(0);

    /// <summary>Seconds of cool-down left; 0 when usable.</summary>
    public SourceValue<float> RemainCooldownTime { get; } = new(0f);

    public ControllerCollection Parent { get; }

    /// <summary>The inventory stack; 0 while the player holds none.</summary>
    public long ItemSerial { get; set; }

    protected PotionObject(ControllerCollection parent, long itemSerial, int count)
    {
        Parent = parent;
        ItemSerial = itemSerial;
        Count.Value = count;
        RemainCooldownTime.Value = 0f;
    }

    public abstract float CooldownTime { get; }

    /// <summary>In a field, dungeon or realm battle, with one in the stack, cooled down, and the owner alive.</summary>
    public virtual bool IsAvailable
    {
        get
        {
            var scenes = SceneManager.instance;
            if (!scenes.IsAlive() || !(scenes.IsFieldScene() || scenes.IsDungeonScene() || scenes.IsSpecialDungeonScene() || scenes.IsRvRScene()))
                return false;
            if (Count.Value < 1 || RemainCooldownTime.Value > 0f)
                return false;
            var utility = Parent.LivingObjectUtilityController;
            return utility is null || !utility.IsDead();
        }
    }

    /// <summary>Whether a use may be asked for; sends nothing itself. The answer lowers the count, which starts the cool-down.</summary>
    public virtual bool Use() => IsAvailable && ItemSerial != 0;

    /// <summary>Checks as the base <see cref="Use"/> does (the overrides call this, so it must not call them back).</summary>
    protected bool SendUse()
    {
        if (!IsAvailable || ItemSerial == 0)
            return false;
        PacketFlow_Item.CS_FieldUseItem(ItemSerial);
        return true;
    }

    public void SetCooldown() => RemainCooldownTime.Value = CooldownTime;

    public void Update(float deltaTime) => RemainCooldownTime.Value = Math.Clamp(RemainCooldownTime.Value - deltaTime, 0f, CooldownTime);
}

/// <summary>The HP potion: usable only below full health; its cool-down is a common setting in milliseconds.</summary>
public sealed class PotionObject_HP(ControllerCollection parent, long itemSerial, int count) : PotionObject(parent, itemSerial, count)
{
    public const string COOLDOWN_KEY = "UseHpPotionCooldownTime";

    public override float CooldownTime => CommonConfigDataTable.instance.GetItemFromPool(COOLDOWN_KEY).IntValue / 1000f;

    public override bool IsAvailable =>
        base.IsAvailable && Parent.Owner.IsAlive() && Parent.Owner.LivingData is { } data && data.Health.Value < data.MaxHealth.Value;

    public override bool Use() => SendUse();
}

/// <summary>The immunity potion, cooling down for 10 s.</summary>
public sealed class PotionObject_Immunity(ControllerCollection parent, long itemSerial, int count) : PotionObject(parent, itemSerial, count)
{
    public override float CooldownTime => 10f;

    public override bool Use() => SendUse();
}
