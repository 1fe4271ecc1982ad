/*
 * Listens to UserDataStorage.ReputationInfo while enabled and redraws from the table row whose
 * span holds the points. UpdateView fills each part on its own, so a missing widget skips just its
 * part. The button opens UI_ReputationInfoPopup, which listens to the same source.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The reputation level as other screens place it: the level's icon and caption in its colour, optionally the level
/// below, the points through the level on a gauge, and a button to the bonus popup.
/// </summary>
[Authored]
public class ReputationInfoPanel : Behaviour
{
    public Image? m_reputationIcon;
    public Label? m_gradeText;
    [OptionalReference] public Label? m_gradeBeforeText;
    public string m_gradePostFixString = "";
    [OptionalReference] public UI_Gauge? m_gauge;
    [OptionalReference] public Button? m_viewInfo;

    protected override void OnEnable()
    {
        // OnDisable must remove the same handlers, or a disabled panel would go on being called.
        UserDataStorage.ReputationInfo.AddListenerDelegate(UpdateView, true, ParameterType.None);
        if (m_viewInfo.IsAlive())
            m_viewInfo.OnClick.AddListener(OnClickViewInfo);
    }

    protected override void OnDisable()
    {
        UserDataStorage.ReputationInfo.RemoveListenerDelegate(UpdateView);
        if (m_viewInfo.IsAlive())
            m_viewInfo.OnClick.RemoveListener(OnClickViewInfo);
    }

    public void UpdateView(ReputationInformation information, ParameterType param)
    {
        // Points outside the table, or a table not yet downloaded, leave the last display in
        // place.
        if (ReputationDataTable.instance.GetDataByReputation(information.Reputation) is not { } row)
            return;
        if (m_gradeText.IsAlive())
        {
            m_gradeText.Text = row.Level + m_gradePostFixString;
            m_gradeText.Color = row.GetReputationColor();
        }
        // The cast to long keeps a level of 0 from wrapping round as a uint; level 1 shows 0.
        if (m_gradeBeforeText.IsAlive())
            m_gradeBeforeText.Text = ((long)row.Level - 1) + m_gradePostFixString;
        if (m_gauge.IsAlive())
        {
            m_gauge.MaxValue = row.XPToNextLevel;
            // Points since the level began: with a next-level total of 300 and a span of 200 the
            // level starts at 100, so 150 points show as 50 of 200.
            m_gauge.CurValue = information.Reputation - (row.NextLevelTotalXP - row.XPToNextLevel);
        }
        if (m_reputationIcon.IsAlive())
        {
            var resources = GameResourceManager.instance;
            // Without a resource manager or a sprite, the icon already shown stays.
            var sprite = resources.IsAlive() ? resources.GetSpriteFromPool(row.IconName, m_reputationIcon.SceneObject, false) : null;
            if (sprite is not null)
                m_reputationIcon.Sprite = sprite;
        }
    }

    public void OnClickViewInfo()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.GetOrNewAsync<UI_ReputationInfoPopup>(null);
    }
}
