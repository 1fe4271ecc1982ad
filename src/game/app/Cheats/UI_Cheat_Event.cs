/*
 * Checks the text typed for the attendance events and sends it as blank-separated numbers. The
 * base page supplies the text in m_cmd and the chosen entry; OnClickConfirm splits the text at
 * blanks and applies the rule of that entry. A text that breaks the rule brings up a message, with
 * an example for the two count entries, and nothing is sent.
 */
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>Cheats on the attendance events: the month's count and the special attendance, with their dates.</summary>
[Authored]
public class UI_Cheat_Event : UI_Cheat_InputPage
{
    public const string INVALID_MONTH_COUNT = "입력이 올바르지 않습니다. EX) 3 20160720";
    public const string INVALID_EVENT_COUNT = "입력이 올바르지 않습니다. EX) 3 3 20160720";

    // A count has at most two digits and a date is written yyyyMMdd.
    private const int COUNT_LENGTH_LIMIT = 3;
    private const int DATE_LENGTH = 8;
    private const int MAX_MONTH_TYPE = 2;

    public enum E_TOGGLE_TYPE
    {
        MONTH_TYPE = 0,
        MONTH_COUNT = 1,
        EVENT_COUNT = 2,
    }

    public E_TOGGLE_TYPE m_toggleType
    {
        get => (E_TOGGLE_TYPE)m_toggleIndex;
        set => m_toggleIndex = (int)value;
    }

    public override void OnClickConfirm()
    {
        if (string.IsNullOrEmpty(m_cmd))
        {
            Tell(EMPTY_INPUT);
            return;
        }
        // Two blanks in a row yield an empty part between them, so "3  20160720" fails the length
        // check on its second part.
        var parts = m_cmd.Split(' ');
        switch (m_toggleType)
        {
            case E_TOGGLE_TYPE.MONTH_COUNT:
                // "3 20160720" passes with a count of 1 character and a date of 8. The parsed
                // numbers are joined again, so "03" goes out as "3", and further parts are
                // ignored.
                if (m_cmd.Contains(' ') && parts.Length >= 2 && parts[0].Length < COUNT_LENGTH_LIMIT && parts[1].Length == DATE_LENGTH
                    && TryInt(parts[0], out int count) && TryInt(parts[1], out int date))
                    Send(E_CHEAT_TYPE.EVENT_ATTENDANCE_MONTH_COUNT, Join(count, date));
                else
                    Tell(INVALID_MONTH_COUNT);
                break;
            case E_TOGGLE_TYPE.EVENT_COUNT:
                // The length limits apply to the second and third parts; the first only has to be
                // a whole number.
                if (parts.Length >= 3 && parts[1].Length < COUNT_LENGTH_LIMIT && parts[2].Length == DATE_LENGTH
                    && TryInt(parts[0], out int kind) && TryInt(parts[1], out int times) && TryInt(parts[2], out int day))
                    Send(E_CHEAT_TYPE.EVENT_ATTENDANCE_SPECIAL, Join(kind, times, day));
                else
                    Tell(INVALID_EVENT_COUNT);
                break;
            default:
                // The month type is checked and goes nowhere: no message sets it.
                if (!TryInt(m_cmd, out int monthType) || monthType is < 0 or > MAX_MONTH_TYPE)
                    Tell(INVALID_INPUT);
                break;
        }
    }
}
