using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A short notice naming a set and how many of its pieces the selected character wears, in the set's grade colour.
/// It goes by itself after a few seconds, or at once when its button is pressed.
/// </summary>
public abstract class SetEffectNotice : UIBase
{
    public const string TEXT_FORMAT = "{0}[{1}/5]";
    public const float SHOW_SECONDS = 2.5f;

    public Label? m_Text;
    public Button? m_Button;

    private FrameTask? m_task;

    public void UpdateView(int setIndex)
    {
        if (!m_Text.IsAlive() || ItemSetDataTable.instance.GetSetItem(setIndex) is not { } set)
            return;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        int worn = character is null ? 0 : character.ItemSetInfo.GetUsedCount(ItemDataTable.instance.GetSetItems(setIndex));
        m_Text!.Text = string.Format(CultureInfo.InvariantCulture, TEXT_FORMAT, set.ItemSetName, worn);
        m_Text.Color = ItemDataTable.GetGradeColor(ItemSetDataTable.instance.GetGradeAtSetGroupData(setIndex));
    }

    protected override void Start()
    {
        base.Start();
        if (m_Button.IsAlive())
            m_Button!.OnClick.AddListener(OnClickButton);
        m_task = StartTask(CoPlay());
    }

    protected override void OnDestroy()
    {
        StopTask(m_task);
        if (m_Button.IsAlive())
            m_Button!.OnClick.RemoveAllListeners();
        base.OnDestroy();
    }

    public void OnClickButton()
    {
        StopTask(m_task);
        Delete();
    }

    private IEnumerator CoPlay()
    {
        yield return new WaitSeconds(SHOW_SECONDS);
        Delete();
        yield return null;
    }

    private void Delete()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && uiFrame.IsAlive())
            manager!.Delete(uiFrame);
    }
}
