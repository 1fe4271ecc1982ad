/*
 * Lists both realms' players from the statistics held by ConflictManager. While enabled, the
 * screen listens for new statistics and refreshes on each arrival; opening it refreshes too, so it
 * does not wait for the next message. One marker image is shared by both sides and moved under the
 * player's own line.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The players of both realms in the running conflict, side by side, in the server's order; the player's own line is marked.</summary>
[Authored]
public class UI_ConflictSituation : UIBase
{
    public Image? m_TagMeImage;
    public UI_ConflictSituation_Item?[] m_EmpireItems = [];
    public UI_ConflictSituation_Item?[] m_AllianceItems = [];

    protected override void OnEnable() => ConflictManager.OnConflictStatReceived += OnConflictStatChanged;

    protected override void OnDisable() => ConflictManager.OnConflictStatReceived -= OnConflictStatChanged;

    public override void Open()
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public void OnConflictStatChanged(ConflictManager manager) => Refresh();

    public void Refresh()
    {
        // Hidden first, so the marker stays away when the player is in neither list.
        if (m_TagMeImage.IsAlive())
            m_TagMeImage!.Enabled = false;
        Fill(m_EmpireItems, ConflictManager.EmpireConflictStats);
        Fill(m_AllianceItems, ConflictManager.AllianceConflictStats);
    }

    private void Fill(UI_ConflictSituation_Item?[] lines, ConflictStat[]? stats)
    {
        stats ??= [];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (!line.IsAlive())
                continue;
            // Lines without a player are hidden; players beyond the authored lines are not shown.
            if (i >= stats.Length)
            {
                line!.SceneObject.SetActive(false);
                continue;
            }
            line!.SceneObject.SetActive(true);
            line.UpdateView(stats[i]);
            if (ConflictStatView.IsMe(stats[i]))
                AttachMeTag(line);
        }
    }

    /// <summary>
    /// Anchors from 0 to 1 with zero offsets stretch the marker over the whole line. They are set
    /// after the move, because SetParent keeps the world placement and would otherwise leave the
    /// old size and position.
    /// </summary>
    private void AttachMeTag(UI_ConflictSituation_Item line)
    {
        if (!m_TagMeImage.IsAlive())
            return;
        var tag = m_TagMeImage!.RectTransform;
        tag.SetParent(line.Transform, worldPositionStays: true);
        tag.AnchorMin = Vector2.Zero;
        tag.AnchorMax = Vector2.One;
        tag.OffsetMin = Vector2.Zero;
        tag.OffsetMax = Vector2.Zero;
        tag.LocalScale = Vector3.One;
        tag.SetAsFirstSibling();
        m_TagMeImage.Enabled = true;
    }

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
