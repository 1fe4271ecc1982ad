/*
 * Shows a character's stats and reputation level, and closes itself or, when embedded, passes the
 * back press on. SetEnableClose switches between the two uses by setting the flag and the button
 * together.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The stat list panel: a character's stats, its reputation level and, unless embedded, a close button.</summary>
public class UI_CharacterDetailInfo : UIBase
{
    public UI_CharacterStatInfo? m_uiStatInfo;
    public UI_CharacterStatInfo? m_uiPlayInfo;
    public Button? m_closeButton;
    public Label? m_reputationLevel;

    public bool isEnableClose = true;

    public event Action OnClosed = PopupEvents.None;

    public void SetDataSource(CharacterObjectData charData)
    {
        // The current stats must be recalculated first, because the stat list reads them as soon
        // as it gets its source.
        charData.CalcStatusCurrentFromServerData();
        if (m_uiStatInfo.IsAlive())
            m_uiStatInfo.SetDataSource(charData);
        ItemArt.SetText(m_reputationLevel, ItemArt.Plain(charData.ReputationLevel) + "등급");
    }

    public void SetEnableClose(bool enable)
    {
        isEnableClose = enable;
        ItemArt.Show(m_closeButton, enable);
    }

    public void OnClickClose()
    {
        SceneObject.SetActive(false);
        OnClosed();
    }

    public override bool OnDownBackButton()
    {
        // Without closing of its own the panel acts as if the top bar's previous button was
        // pressed. True is returned in both cases, even if no top bar exists.
        if (isEnableClose)
        {
            OnClickClose();
        }
        else
        {
            var manager = UIManager.instance;
            var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
            if (topBar.IsAlive())
                topBar.OnClickPrevButton();
        }
        return true;
    }
}
