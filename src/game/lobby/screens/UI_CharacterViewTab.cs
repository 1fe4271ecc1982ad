using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using static Ostrel.LobbyUi;

namespace Ostrel;

/// <summary>A label pair of the layouts: the level and name of the selected character, or of a character it is given.</summary>
[Authored]
public class UI_CharacterViewTab : UIBase
{
    public Label? m_uiCharName;
    public Label? m_uiCharLevel;

    /// <summary>Set in the layouts; the code does not use it.</summary>
    [OptionalReference]
    public Transform? m_trmParent;

    /// <summary>Keeps the tab from following the selection; it counts only when set before the tab starts.</summary>
    public bool m_isUpdateLock;

    private SourceValue<int>.OnValueChangeDelegate? m_selectionListener;
    private SourceValue<List<CharacterObjectData>>.OnValueChangeDelegate? m_listListener;

    public void SetLock() => m_isUpdateLock = true;

    protected override void Start()
    {
        if (m_isUpdateLock)
            return;
        m_selectionListener = OnSelectedCharacterChanged;
        m_listListener = OnCharacterListChanged;
        SourceValueManager<int>.Bind(m_selectionListener, CharacterManager.SelectedCharacterIndex, true);
        SourceValueManager<List<CharacterObjectData>>.Bind(m_listListener, CharacterManager.CharacterObjectDataList, true);
    }

    protected override void OnDestroy()
    {
        if (m_selectionListener is not null)
            SourceValueManager<int>.Unbind(m_selectionListener);
        if (m_listListener is not null)
            SourceValueManager<List<CharacterObjectData>>.Unbind(m_listListener);
    }

    private void OnSelectedCharacterChanged(int index, ParameterType param1) =>
        UpdateView(CharacterManager.GetSelectedCharacterObjectData());

    private void OnCharacterListChanged(List<CharacterObjectData> list, ParameterType param1)
    {
    }

    /// <summary>Shows "Lv" and the level, and the name; no character empties both.</summary>
    public void UpdateView(CharacterObjectData? characterData)
    {
        SetText(m_uiCharLevel, characterData is null ? "" : string.Format(CultureInfo.InvariantCulture, "Lv {0}", characterData.Level));
        SetText(m_uiCharName, characterData is null ? "" : characterData.CharacterNick);
    }

    public void UpdateViewEnemy(CharacterObjectData? characterData) => UpdateView(characterData);
}
