/*
 * Fills one cell of a revenge list from a RevengeTargetInfo and reports clicks on it. UpdateView
 * stores the user and character numbers, then sets the portrait, the text and the marks. The
 * OnClick methods later raise their events with those stored numbers, so UpdateView with a
 * non-null info has to come before a click means anything.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One character of a revenge list: portrait, level and name, whereabouts and the selection mark.</summary>
public class UI_RevengeListItem : UIBase
{
    public const string LEVEL_NAME_FORMAT = "Lv.{0} {1}";
    public const string PORTRAIT_SUFFIX = "_InGame";

    public Image? portraitIcon;
    public Label? levelAndName;
    public SceneObject? stateEnable;
    public SceneObject? stateDisable;
    public SceneObject? stateDisconnect;
    public SceneObject? selected;

    [NotAuthored] public long m_UserNumber;
    [NotAuthored] public long m_CharacterNumber;

    /// <summary>
    /// The empty default handler lets the click methods raise the event without a null check when
    /// nobody subscribes.
    /// </summary>
    public event Action<long, long> OnShowInfoEvent = static (_, _) => { };

    public event Action<long> OnClickListItem = static _ => { };

    /// <summary>
    /// Overrides call this first and must test info for null themselves, because the early return
    /// here ends only the base part.
    /// </summary>
    public virtual void UpdateView(RevengeTargetInfo? info, long selectedCharacterNumber)
    {
        if (info is null)
        {
            SetActive(portraitIcon, false);
            SetActive(levelAndName, false);
            return;
        }
        SetActive(portraitIcon, true);
        SetActive(levelAndName, true);
        m_UserNumber = info.UserNumber;
        m_CharacterNumber = info.CharacterNumber;
        levelAndName!.Text = string.Format(CultureInfo.InvariantCulture, LEVEL_NAME_FORMAT, info.characterLv, info.CharacterNickName);
        // Index 0 skips the table lookup. An IconClassEmblem of "Knight" would load the sprite
        // "Knight_InGame".
        if (info.characterIndex != 0 && portraitIcon.IsAlive() && CharacterDataTable.instance.GetItemFromPool(info.characterIndex) is { } record
            && GameResourceManager.instance is var resources && resources.IsAlive())
            portraitIcon!.Sprite = resources!.GetSpriteFromPool(record.IconClassEmblem + PORTRAIT_SUFFIX, portraitIcon.SceneObject);
        SetActive(selected, info.CharacterNumber == selectedCharacterNumber);
        // A scene index below 1 counts as disconnected. Otherwise CheckRevenge picks enabled or
        // disabled, so one of the three state marks is chosen.
        if (info.sceneIndex >= 1)
        {
            bool revenge = SceneDataTable.instance.CheckRevenge(info.sceneIndex);
            SetActive(stateEnable, revenge);
            SetActive(stateDisable, !revenge);
            SetActive(stateDisconnect, false);
        }
        else
        {
            // A recycled cell must not keep the mark of the character it showed before.
            SetActive(stateEnable, false);
            SetActive(stateDisable, false);
            SetActive(stateDisconnect, true);
        }
    }

    /// <summary>
    /// IsAlive guards both overloads, so a cell may leave a part unassigned.
    /// </summary>
    protected static void SetActive(Component? component, bool active)
    {
        if (component.IsAlive())
            component!.SceneObject.SetActive(active);
    }

    protected static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive())
            node!.SetActive(active);
    }

    public void OnClick_ShowInfo() => OnShowInfoEvent(m_UserNumber, m_CharacterNumber);

    public void OnClick_ListItem() => OnClickListItem(m_CharacterNumber);
}
