/*
 * Passes the result and the command type, then at most one record picked by that type. The records
 * not picked stay out of the body, so their fields mean nothing to the receiver.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>The result of a cheat command; the record that follows depends on the command type.</summary>
public sealed class SC_Cheat : Packet
{
    public E_RESULT result;
    public E_CHEAT_TYPE cheatType;
    public CheatUserMoney cheatUserMoney;
    public CheatCharMoney cheatCharMoney;
    public CheatCharacterLv cheatCharacterLv;
    public CheatCharacterRptLv cheatCharacterRptLv;

    public SC_Cheat()
        : base((ushort)CSID.SC_Cheat)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // The type has to come before the switch, which branches on it. Unsafe.As needs
        // E_CHEAT_TYPE to be four bytes wide.
        se.Serialize(ref Unsafe.As<E_CHEAT_TYPE, int>(ref cheatType));
        // A type without a case adds no record: USER_OPAL gives result, type and cheatUserMoney,
        // while an unlisted type ends the body after the type.
        switch (cheatType)
        {
            case E_CHEAT_TYPE.USER_CASH or E_CHEAT_TYPE.USER_OPAL:
                cheatUserMoney.Serialize(se);
                break;
            case E_CHEAT_TYPE.CHARACTER_COIN or E_CHEAT_TYPE.CHARACTER_CASH or E_CHEAT_TYPE.CHARACTER_HONOR:
                cheatCharMoney.Serialize(se);
                break;
            case E_CHEAT_TYPE.CHARACTER_LV or E_CHEAT_TYPE.CHARACTER_EXP:
                cheatCharacterLv.Serialize(se);
                break;
            case E_CHEAT_TYPE.CHARACTER_RPTLV or E_CHEAT_TYPE.CHARACTER_RPT:
                cheatCharacterRptLv.Serialize(se);
                break;
        }
    }
}
