using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The shape the cheat input pages share: a toggle per entry, each with its text input and apply button, of which
/// only the chosen entry's are shown; confirming validates the typed text and sends the entry's cheat.
/// </summary>
[Authored]
public abstract class UI_Cheat_InputPage : UIBase
{
    public const string TITLE = "알림";
    public const string EMPTY_INPUT = "입력을 해주세요.";
    public const string INVALID_INPUT = "입력이 올바르지 않습니다.";

    /// <summary>The toggles of the entries, in entry order.</summary>
    public Toggle?[] m_toggles = [];

    /// <summary>The text input of each entry.</summary>
    public InputField?[] m_textInputList = [];

    /// <summary>The object holding each entry's input, shown only for the chosen entry.</summary>
    public SceneObject?[] m_inputFieldList = [];

    /// <summary>The apply button of each entry, shown only for the chosen entry.</summary>
    public SceneObject?[] m_applyBtn = [];

    /// <summary>The text last taken from an input.</summary>
    [NotAuthored]
    public string m_cmd = "";

    /// <summary>The chosen entry, as the page's own toggle type.</summary>
    protected int m_toggleIndex;

    public void OnClickChoiceToggle(int index)
    {
        // A toggle that was just switched off by its group is no choice.
        var toggle = m_toggles.ElementAtOrDefault(index);
        if (toggle.IsAlive() && !toggle.IsOn)
            return;
        m_cmd = "";
        m_toggleIndex = index;
        for (int i = 0; i < Math.Max(m_inputFieldList.Length, m_applyBtn.Length); i++)
        {
            var field = m_inputFieldList.ElementAtOrDefault(i);
            if (field.IsAlive())
                field.SetActive(i == index);
            var apply = m_applyBtn.ElementAtOrDefault(i);
            if (apply.IsAlive())
                apply.SetActive(i == index);
        }
    }

    public void OnText(int index)
    {
        var input = m_textInputList.ElementAtOrDefault(index);
        if (input.IsAlive())
            m_cmd = input.Text;
    }

    public abstract void OnClickConfirm();

    protected static void Tell(string message) => UI_NMessageBox.Show(TITLE, message);

    protected static void Send(E_CHEAT_TYPE type, object arg) => CheatManager.instance?.SendPacket(type, arg);

    protected static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    protected static bool TryLong(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The first two blank-separated parts of a text that holds a blank, as whole numbers.</summary>
    protected static bool TryPair(string text, out int first, out int second)
    {
        first = second = 0;
        if (!text.Contains(' '))
            return false;
        var parts = text.Split(' ');
        return parts.Length >= 2 && TryInt(parts[0], out first) && TryInt(parts[1], out second);
    }

    protected static string Join(params int[] numbers) =>
        string.Join(' ', numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}
