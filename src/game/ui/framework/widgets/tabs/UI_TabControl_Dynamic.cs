/*
 * Works on the base control's buttons as UI_TabButton_Dynamic, to show a leading run of them or
 * change their captions. Selection is left to the base class.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>Layout-placed tabs that can show only the first few and be renamed.</summary>
[Authored]
public class UI_TabControl_Dynamic : UI_TabControl_Basic
{
    private UI_TabButton_Dynamic[]? m_buttons;

    /// <summary>
    /// Cast once on first use and then kept, so later changes to the base array are not seen here.
    /// </summary>
    public UI_TabButton_Dynamic[] Buttons => m_buttons ??= GetButtons<UI_TabButton_Dynamic>();

    public void ResizeTabCount(int count)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (Buttons[i].IsAlive())
                Buttons[i].SceneObject.SetActive(i < count);
        }
    }

    public void SetTabName(int index, string name)
    {
        if (index >= 0 && index < Buttons.Length && Buttons[index].IsAlive())
            Buttons[index].TabName = name;
    }
}
