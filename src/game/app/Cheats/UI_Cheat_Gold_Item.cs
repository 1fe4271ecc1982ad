/*
 * Sends the money, ticket, item and reputation cheats from the text the base page keeps in m_cmd.
 * OnClickConfirm first deals with the entries that need a pair of numbers or no text at all, and
 * each of those returns. What remains takes a single number, and MoneyCheat maps the entry to its
 * cheat type.
 */
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>Cheats on money, tickets, items and reputation.</summary>
[Authored]
public class UI_Cheat_Gold_Item : UI_Cheat_InputPage
{
    public const string INVALID_TICKET = "입력이 올바르지 않습니다. EX) 3 20160722";
    public const string INVALID_ITEM = "입력이 올바르지 않습니다. EX) 3022514 1";

    /// <summary>Ticket kinds run from 1 to 9.</summary>
    private const int MAX_TICKET_TYPE = 9;

    public enum E_TOGGLE_TYPE
    {
        COIN = 0,
        USER_CASH = 1,
        CHARACTER_CASH = 2,
        HONOR = 3,
        TICKET = 4,
        ITEM_ADD = 5,
        ITEM_RESET = 6,
        CHARACTER_RPTLV = 7,
        CHARACTER_RPT = 8,
    }

    /// <summary>
    /// Views the base page's index as this enum, so the enum values must match the order of the
    /// toggles in the scene.
    /// </summary>
    public E_TOGGLE_TYPE m_toggleType
    {
        get => (E_TOGGLE_TYPE)m_toggleIndex;
        set => m_toggleIndex = (int)value;
    }

    public override void OnClickConfirm()
    {
        switch (m_toggleType)
        {
            case E_TOGGLE_TYPE.TICKET:
                // "3 20160722" gives kind 3 and the second number 20160722, which is passed on
                // without a range check here.
                if (TryPair(m_cmd, out int ticket, out int count) && ticket is >= 1 and <= MAX_TICKET_TYPE)
                    Send(E_CHEAT_TYPE.CHARACTER_TICKET, Join(ticket, count));
                else
                    Tell(INVALID_TICKET);
                return;
            case E_TOGGLE_TYPE.ITEM_ADD:
                if (TryPair(m_cmd, out int item, out int amount))
                    Send(E_CHEAT_TYPE.ITEM_CREATE, Join(item, amount));
                else
                    Tell(INVALID_ITEM);
                return;
            case E_TOGGLE_TYPE.ITEM_RESET:
                // Needs no input, so whatever was typed is ignored.
                Send(E_CHEAT_TYPE.INVEN_RESET, "");
                return;
        }
        // Parsed as long, so these values may exceed the int range that the pairs are held to.
        if (TryLong(m_cmd, out long value) && MoneyCheat(m_toggleType) is { } type)
            Send(type, value);
        else
            Tell(INVALID_INPUT);
    }

    /// <summary>
    /// Null for an entry without a single-number cheat, which the caller reports as invalid input.
    /// </summary>
    private static E_CHEAT_TYPE? MoneyCheat(E_TOGGLE_TYPE toggle) => toggle switch
    {
        E_TOGGLE_TYPE.COIN => E_CHEAT_TYPE.CHARACTER_COIN,
        E_TOGGLE_TYPE.USER_CASH => E_CHEAT_TYPE.USER_CASH,
        E_TOGGLE_TYPE.CHARACTER_CASH => E_CHEAT_TYPE.CHARACTER_CASH,
        E_TOGGLE_TYPE.HONOR => E_CHEAT_TYPE.CHARACTER_HONOR,
        E_TOGGLE_TYPE.CHARACTER_RPTLV => E_CHEAT_TYPE.CHARACTER_RPTLV,
        E_TOGGLE_TYPE.CHARACTER_RPT => E_CHEAT_TYPE.CHARACTER_RPT,
        _ => null,
    };
}
