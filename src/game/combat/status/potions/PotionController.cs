/*
 * Keeps one PotionObject per item index, filled from the player's inventory in the constructor,
 * and then follows the inventory through the storage's change event. UsePotion only passes the
 * request to the potion object. When the changed count arrives, fieldItem_Changed updates the
 * stack and may put the potion on the cooling list, which Update counts down each call. Clear must
 * be called to detach from the event, which otherwise keeps calling this controller.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The player's potions: which stack holds each, its count and cool-down. A use only asks the server; the count the
/// answer brings is what plays the drinking effect and starts the cool-down.
/// </summary>
public class PotionController
{
    public const int HP_POTION_INDEX = 3000400;
    public const int IMMUNITY_POTION_INDEX = 3000401;
    public const string DRINK_EFFECT = "FX_HPPotion_01";

    private readonly ControllerCollection m_Parent;
    private bool m_listening;

    public Dictionary<int, PotionObject> PotionItemDic { get; } = [];

    private readonly List<PotionObject> cooldownPotions = [];

    public PotionController(ControllerCollection parent)
    {
        m_Parent = parent;
        var inventory = UserDataStorage.ItemInventoryInfo.Value?.GetPlayerInventory();
        // Without an inventory nothing is tracked and the event is not subscribed, so lookups
        // return null and uses do nothing.
        if (inventory is null)
            return;
        SetPotion(HP_POTION_INDEX, inventory);
        SetPotion(IMMUNITY_POTION_INDEX, inventory);
        Init();
    }

    /// <summary>Tracks the first stack of that item; a kind the player lacks is tracked with serial 0 and count 0.</summary>
    public void SetPotion(int itemIndex, InventoryOfCharacter inventory)
    {
        var record = inventory.GetInvenItemByItemIndex(itemIndex);
        if (CreatePotionObject(itemIndex, m_Parent, record.i64ItemSerial, record.wStackCnt) is { } potion)
            PotionItemDic[itemIndex] = potion;
    }

    public static PotionObject? CreatePotionObject(int index, ControllerCollection parent, long potionItemSerial, int potionCount) => index switch
    {
        IMMUNITY_POTION_INDEX => new PotionObject_Immunity(parent, potionItemSerial, potionCount),
        HP_POTION_INDEX => new PotionObject_HP(parent, potionItemSerial, potionCount),
        _ => null,
    };

    public void Init()
    {
        // Guards against a second subscription, which would run the handler twice for each change.
        if (m_listening)
            return;
        UserDataStorage.OnFieldItemChanged += fieldItem_Changed;
        m_listening = true;
    }

    public void Clear()
    {
        UserDataStorage.OnFieldItemChanged -= fieldItem_Changed;
        m_listening = false;
    }

    /// <summary>A stack of a tracked potion changed: a fall in count is a potion drunk.</summary>
    public void fieldItem_Changed(long itemSerial, int count)
    {
        // An unknown serial yields a default record with item index 0, which is not a tracked key,
        // so the change is ignored.
        var record = UserDataStorage.ItemInventoryInfo.Value?.GetInvenItem(itemSerial) ?? default;
        if (!PotionItemDic.TryGetValue((int)record.dwItemIndex, out var potion))
            return;
        // Adopting the serial makes a potion that started with serial 0 usable once a stack
        // arrives.
        potion.ItemSerial = itemSerial;
        if (count < potion.Count.Value)
        {
            var owner = m_Parent.Owner;
            if (owner.IsAlive())
                EffectManager.CreateEffectAsync(DRINK_EFFECT, owner, owner.Transform, true, false, false, null, LOAD_PRIORITY.EFFECT);
            // A fall from 5 to 4 starts the cool-down; a fall from 1 to 0 plays only the effect,
            // as nothing is left to drink.
            if (count > 0)
            {
                potion.SetCooldown();
                // Each potion may be listed once only, or Update would count it down twice per
                // call.
                if (!cooldownPotions.Contains(potion))
                    cooldownPotions.Add(potion);
            }
        }
        // Stored last, since the comparison above needs the old count.
        potion.Count.Value = count;
    }

    public void Update(float deltaTime)
    {
        // The index advances only when nothing was removed, because RemoveAt shifts the next
        // potion into the current slot.
        for (int i = 0; i < cooldownPotions.Count;)
        {
            var potion = cooldownPotions[i];
            potion.Update(deltaTime);
            if (potion.RemainCooldownTime.Value <= 0f)
                cooldownPotions.RemoveAt(i);
            else
                i++;
        }
    }

    public PotionObject? GetPotionObject(PotionType type) => type switch
    {
        PotionType.HP => PotionItemDic.GetValueOrDefault(HP_POTION_INDEX),
        PotionType.Immunity => PotionItemDic.GetValueOrDefault(IMMUNITY_POTION_INDEX),
        _ => null,
    };

    public bool IsAvaliablePotion(PotionType type) => GetPotionObject(type)?.IsAvailable ?? false;

    public void UsePotion(PotionType type) => GetPotionObject(type)?.Use();
}
