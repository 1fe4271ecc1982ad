using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>The stat list panel of a character, and the notice that tells a rise of its totals.</summary>
public static class StatLayouts
{
    public static LayoutRecipe Growth { get; } = LayoutRecipe.Of("UI_StatusGrowth", BuildGrowth, SampleGrowth) with { OverWorld = true };

    /// <summary>The stat list: 36 rows in two columns under the reputation level, with a close button.</summary>
    public static UI_CharacterDetailInfo DetailPanel()
    {
        var node = Node("CharacterDetail", typeof(UI_CharacterDetailInfo), typeof(ColumnLayout), typeof(ContentFitter));
        var detail = node.GetComponent<UI_CharacterDetailInfo>()!;
        Picture(node, UiSpriteCatalog.Popup).RaycastTarget = true;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.XL, Theme.Space.XL, Theme.Space.L, Theme.Space.XL);
        column.Spacing = Theme.Space.S;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        node.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        // Narrow enough to stand wholly inside the window from the character screen's right-hand popup place.
        node.Rect().SizeDelta = new Vector2(620, 0);
        var stats = Node("Stats", typeof(UI_CharacterStatInfo), typeof(RowLayout));
        var row = stats.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.XL;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        var info = stats.GetComponent<UI_CharacterStatInfo>()!;
        var rows = Enumerable.Range(0, UI_CharacterStatInfo.ROW_COUNT).Select(i => StatRow(i)).ToArray();
        info.m_components = rows;
        Adopt(stats, [Column(Theme.Space.XS, [.. rows.Take(18)]), Column(Theme.Space.XS, [.. rows.Skip(18)])]);
        detail.m_uiStatInfo = info;
        var play = Node("PlayInfo", typeof(UI_CharacterStatInfo));
        detail.m_uiPlayInfo = play.GetComponent<UI_CharacterStatInfo>()!;
        detail.m_reputationLevel = Label("", Theme.FontSize.Body, Theme.GoldBright);
        var heading = Row(Theme.Space.M, Label("능력치", Theme.FontSize.Heading, Theme.GoldBright), Caption("평판"), detail.m_reputationLevel, Spacer());
        Adopt(node, [heading, stats.Rect()]);
        play.Transform.SetParent(node.Transform, worldPositionStays: false);
        play.SetActive(false);
        detail.m_closeButton = CloseButton(detail.OnClickClose);
        detail.m_closeButton.PinnedIn(node, Vector2.One, new Vector2(Theme.Size.CloseButton, Theme.Size.CloseButton), new Vector2(-Theme.Space.M, -Theme.Space.M));
        return detail;
    }

    private static UI_NameValueComponent StatRow(int index)
    {
        var node = Node("Stat" + index, typeof(UI_NameValueComponent), typeof(RowLayout));
        var row = node.GetComponent<RowLayout>()!;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var component = node.GetComponent<UI_NameValueComponent>()!;
        string fixedName = index switch
        {
            UI_CharacterStatInfo.TOTAL_ATTACK_ROW => "총 공격력",
            UI_CharacterStatInfo.TOTAL_DEFENCE_ROW => "총 방어력",
            _ => "",
        };
        component.m_name = Label(fixedName, Theme.FontSize.Caption, Theme.TextMuted);
        component.m_value = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleRight);
        component.m_value.HorizontalOverflow = LineWrap.Overflow;
        Adopt(node, [component.m_name.Flexible(), component.m_value.Sized(width: 90)]);
        return component.Sized(height: 24);
    }

    /// <summary>
    /// The notice of a rise sits over pages, since the development panel tells its rise over the character's page, but
    /// under every popup and dialog, which it must never cover.
    /// </summary>
    private static SceneObject BuildGrowth()
    {
        var root = Overlay<UI_StatusGrowth>(UIFrame.SubLayer.SYSTEM, notice =>
        {
            var strip = Node("Contents", typeof(CanvasGroup), typeof(ColumnLayout));
            // A dark band that fades out at its ends, between gold hairlines, so that the lines read over grass or snow,
            // and dense enough in its middle that a page's text under it does not show through between them.
            Picture(strip, UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.92f));
            Hairlines(strip.Rect(), 460);
            // The medallion of a stronger character breaks the top hairline; the lines keep below its lower half.
            Medallion(strip.Rect(), NoticePainter.Growth);
            var column = strip.GetComponent<ColumnLayout>()!;
            column.Padding = new RectOffset(Theme.Space.XL, Theme.Space.XL, Theme.Space.M + MedallionRoom, Theme.Space.M);
            column.ChildControlWidth = column.ChildControlHeight = true;
            column.ChildAlignment = TextAnchor.MiddleCenter;
            notice.m_AttackText = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter);
            notice.m_DefenseText = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter);
            foreach (var line in new[] { notice.m_AttackText, notice.m_DefenseText })
                line.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.8f);
            Adopt(strip, [notice.m_AttackText, notice.m_DefenseText]);
            // Below the area notices, which a field entry shows at the same moment.
            strip.Rect().Pin(new Vector2(0.5f, 0.54f), new Vector2(520, 96 + MedallionRoom));
            notice.contents = strip.Rect();
            return strip.Rect();
        });
        var tween = root.AddComponent<UIPopupTweenParam>();
        tween.Open = [new PopupTweenParam { type = PopupTweenType.Fade, value = 0, duration = Theme.Motion.Open }];
        tween.Close = [new PopupTweenParam { type = PopupTweenType.Fade, value = 0, duration = Theme.Motion.Close }];
        return root;
    }

    private static void SampleGrowth(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_StatusGrowth>()!;
        notice.Enabled = false;
        notice.m_AttackText!.Text = notice.CreateStatusString(UI_StatusGrowth.ATTACK_LABEL, 1250, 50);
        notice.m_DefenseText!.Text = notice.CreateStatusString(UI_StatusGrowth.DEFENCE_LABEL, 702, 60);
    }
}
