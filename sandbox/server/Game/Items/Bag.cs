using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>How items join a character's bag: stacks of a kind fill up to their most, the rest take free places.</summary>
public static class Bag
{
    /// <summary>The rows that take item places: everything but runes, which have a bag of their own.</summary>
    public static int ItemCount(CharacterRow character) => character.Items.Count(i => !RuneRules.IsRune(i));

    public static int RuneCount(CharacterRow character) => character.Items.Count(RuneRules.IsRune);

    /// <summary>Bag rows the amount needs once the stacks already held are topped up.</summary>
    public static int NewRows(CharacterRow character, Ostrel.ItemData row, uint amount)
    {
        int stack = Math.Max(1, row.MaxStack);
        long room = stack == 1 ? 0 : character.Items.Where(i => i.ItemIndex == row.Index).Sum(i => (long)stack - i.StackCount);
        long rest = Math.Max(0, amount - room);
        return (int)((rest + stack - 1) / stack);
    }

    /// <summary>Adds the amount, which the caller has made room for; gives each row that changed with what it gained.</summary>
    public static List<RewardInvenItem> Add(AccountBook accounts, CharacterRow character, Ostrel.ItemData row, uint amount)
    {
        int stack = Math.Max(1, row.MaxStack);
        var touched = new List<RewardInvenItem>();
        if (stack > 1)
        {
            foreach (var held in character.Items.Where(i => i.ItemIndex == row.Index && i.StackCount < stack))
            {
                if (amount == 0)
                    break;
                var add = (ushort)Math.Min(amount, (uint)(stack - held.StackCount));
                held.StackCount += add;
                amount -= add;
                touched.Add(new RewardInvenItem { addStackCount = add, invenItem = CharacterSheet.Item(character, held) });
            }
        }
        while (amount > 0)
        {
            var add = (ushort)Math.Min(amount, (uint)stack);
            var item = new ItemRow { Serial = accounts.NextItemSerial(), ItemIndex = (uint)row.Index, StackCount = add };
            character.Items.Add(item);
            amount -= add;
            touched.Add(new RewardInvenItem { addStackCount = add, invenItem = CharacterSheet.Item(character, item) });
        }
        return touched;
    }

    /// <summary>
    /// Puts the loot in the bag: a stackable item on a stack of its own kind while the stack has room, anything else
    /// as a new item while the bag has a free place; what does not fit is left. Gives the items that changed, once
    /// each, with what each gained.
    /// </summary>
    public static List<(ItemRow Item, int Added)> TakeLoot(AccountBook accounts, CharacterRow character, KillLoot.Loot loot)
    {
        var changed = new List<(ItemRow Item, int Added)>();
        foreach (var (itemIndex, amount) in loot.Items)
        {
            var row = ItemRules.Row(itemIndex)!;
            int maxStack = Math.Max(1, row.MaxStack);
            for (int left = amount; left > 0;)
            {
                var stack = maxStack > 1 ? character.Items.Find(i => i.ItemIndex == itemIndex && i.StackCount < maxStack) : null;
                if (stack is null)
                {
                    if (ItemCount(character) >= character.InvenSize)
                        break;
                    stack = new ItemRow { Serial = accounts.NextItemSerial(), ItemIndex = itemIndex, StackCount = 0 };
                    character.Items.Add(stack);
                }
                int added = Math.Min(left, maxStack - stack.StackCount);
                stack.StackCount += (ushort)added;
                left -= added;
                int at = changed.FindIndex(taken => taken.Item == stack);
                if (at < 0)
                    changed.Add((stack, added));
                else
                    changed[at] = (stack, changed[at].Added + added);
            }
        }
        return changed;
    }
}
