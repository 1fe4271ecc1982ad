using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>
/// A stand-in popup for the recycling list: a thousand rows drawn by a handful of slots, with a line that tells which
/// rows are in view and how many slots draw them.
/// </summary>
[Authored]
public sealed class SampleLongList : UIBase, IDataSource
{
    public const int ROW_COUNT = 1000;

    public UI_ScrollViewTemplate? m_list;
    public Label? m_status;
    public Label? m_picked;

    public ViewData GetData(int index)
    {
        var item = SampleData.Items[index % SampleData.Items.Length];
        return new SampleListEntry(
            string.Format(CultureInfo.InvariantCulture, "{0}번 {1}", index + 1, item.Name),
            string.Format(CultureInfo.InvariantCulture, "{0} · 강화 +{1}", ItemScreens.ItemSamples.GradeName(item.Grade), index % 10),
            string.Format(CultureInfo.InvariantCulture, "전투력 {0:N0}", 1200 + index * 37),
            item.Grade, item.Icon);
    }

    public int GetTotalCount() => ROW_COUNT;

    protected override void Start() => StartTask(CoFill());

    // The pool is sized from the viewport, which the layout sizes on the first frame.
    private IEnumerator CoFill()
    {
        yield return null;
        if (!m_list.IsAlive())
            yield break;
        m_list.Initialize();
        m_list.SetOnClickSlot(index =>
        {
            if (m_picked.IsAlive())
                m_picked.Text = string.Format(CultureInfo.InvariantCulture, "{0}번을 골랐습니다", index + 1);
        });
        m_list.SetDataSource(this);
        m_list.UpdateRect(true);
    }

    protected override void LateUpdate()
    {
        if (!m_list.IsAlive() || !m_status.IsAlive())
            return;
        var range = m_list.CurrentViewSlotRect;
        m_status.Text = string.Format(CultureInfo.InvariantCulture, "{0}행 중 {1}~{2}행 · 칸 {3}개",
            m_list.ItemCount, range.top + 1, Math.Min(range.bottom + 1, m_list.ItemCount), SlotObjects(m_list));
    }

    // Every slot object under the content, besides the template: a slot made or kept outside the pool shows here too.
    private static int SlotObjects(UI_ScrollViewTemplate list)
    {
        RectTransform? content = list.m_rectContent;
        if (!content.IsAlive())
            return 0;
        int count = 0;
        for (int i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) != list.m_proto)
                count++;
        }
        return count;
    }

    public void OnClickClose() => SceneObject.SetActive(false);
}
