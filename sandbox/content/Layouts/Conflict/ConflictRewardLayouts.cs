/*
 * Builds two popups as node trees in code: the screen shown after a conflict and the side-by-side
 * list of both realms. Each recipe pairs a builder, which creates the nodes and stores the ones
 * needed later in the screen component's fields, with a sampler, which fills a copy through those
 * same fields. A builder must therefore assign a field before its sampler can use it. The tables
 * of outcomes, captions and sample fighters are shared by position: an index picks the table
 * entry, the node slot and the field's array element alike.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Conflict;

/// <summary>
/// The reward screen after a conflict (outcome, play time, the player's five figures with medals, both realms'
/// rankings and the rewards) and the battle situation screen that lists both realms side by side.
/// </summary>
public static class ConflictRewardLayouts
{
    /// <summary>What the sample's conflict pays its winners, as the server pays it from the conflict's row: 5,000 gold.</summary>
    private static readonly (string Icon, int Grade, int Count)[] WinReward = [("Item_Gold", 1, 5000)];

    /// <summary>
    /// The builder and sampler are passed as methods, not called here. Static initialisers run from
    /// top to bottom, so Outcomes, StatCaptions and the sample tables below are still null at this
    /// point, and running a builder this early would fail.
    /// </summary>
    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of(nameof(UI_Conflict_Reward), BuildReward, SampleReward);

    public static LayoutRecipe Situation { get; } = LayoutRecipe.Of(nameof(UI_ConflictSituation), BuildSituation, SampleSituation);

    /// <summary>
    /// The position is the slot number: entry i makes the node "Outcome" + i and element i of
    /// m_ResultItems, and SampleReward counts on entry 0 being the victory. The {0} in each format
    /// takes the conflict's name.
    /// </summary>
    private static readonly (string Format, Color Ink)[] Outcomes =
    [
        ("{0} 승리", Theme.GoldBright),
        ("{0} 패배", Theme.Alert),
        ("{0} 무승부", Theme.TextMuted),
        ("{0} 결과 없음", Theme.TextMuted),
    ];

    /// <summary>
    /// One stat cell is built per caption, in this order. SampleReward holds a matching list of
    /// five values, so a sixth caption without a sixth value would run past the end of that list.
    /// </summary>
    private static readonly string[] StatCaptions = ["처치", "도움", "피해량", "치유량", "참여 시간"];

    /// <summary>
    /// Line slots built for each realm. Lines indexes straight into them, so a sample table may not
    /// hold more rows than this.
    /// </summary>
    private const int SituationLines = 8;
    /// <summary>
    /// Only sets the least height of a side, as room for this many lines; it does not limit how
    /// many are shown.
    /// </summary>
    private const int SituationShortest = 4;
    /// <summary>
    /// Shared by the recycling lists, the height of the ranking block and the row positions in
    /// SampleRanks, so that all three stay in step.
    /// </summary>
    private static readonly Vector2 RankRowSize = new(384, 40);

    private static SceneObject BuildReward() =>
        Popup<UI_Conflict_Reward>(width: 900, screen =>
        {
            var heading = Row();
            var items = new UI_Conflict_Reward_Item?[Outcomes.Length];
            // All the outcome labels are built active and share one heading row. Whoever fills the
            // screen has to leave just one of them active, or the 600-wide labels stand next to
            // each other.
            for (int i = 0; i < Outcomes.Length; i++)
            {
                var text = Label("", Theme.FontSize.Title, Outcomes[i].Ink, TextAnchor.MiddleCenter).Sized(600).Named("Outcome" + i);
                text.FontStyle = FontStyle.Bold;
                var item = text.SceneObject.AddComponent<UI_Conflict_Reward_Item>();
                item.m_ConflictResultText = text;
                item.m_ConflictResultFormat = Outcomes[i].Format;
                text.Transform.SetParent(heading.Transform, worldPositionStays: false);
                items[i] = item;
            }
            screen.m_ResultItems = items;
            screen.m_TotalPlayTimeText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Sized(100).Named("TotalPlayTime");
            // MyStat writes each component straight into its slot through the out parameter, so
            // stats[i] belongs to StatCaptions[i].
            var stats = new UI_Conflict_RewardMyStat?[StatCaptions.Length];
            var statRow = Row(Theme.Space.M);
            for (int i = 0; i < StatCaptions.Length; i++)
                MyStat(StatCaptions[i], out stats[i]).Transform.SetParent(statRow.Transform, worldPositionStays: false);
            screen.m_MyStats = stats;
            // Index 0 holds the medal for rank 1, so a rank is looked up at rank minus one.
            screen.m_RankImages = [UiSprites.Find(ConflictPainter.Medal(1)), UiSprites.Find(ConflictPainter.Medal(2)), UiSprites.Find(ConflictPainter.Medal(3))];
            // The reward panel sits on the strip's own object and points back at that strip, which
            // is where SampleReward reaches the scroll view to fill.
            var strip = RewardPieces.PanelStrip(shown: 5).Named("Rewards");
            var panel = strip.SceneObject.AddComponent<RewardPanel>();
            panel.m_uiScrollView = strip;
            screen.m_RewardPanel = panel;
            screen.m_NoRewardText = Paragraph("").Named("NoReward");
            var sequence = screen.SceneObject.AddComponent<TweenUI_Sequence>();
            screen.m_TweenUISequence = sequence;
            // Top to bottom as displayed. The ranking block is not kept in a field of the screen,
            // so SampleReward has to search the children for its component.
            return Column(Theme.Space.M,
                heading,
                Row(Theme.Space.S, Caption("총 진행 시간"), screen.m_TotalPlayTimeText),
                statRow.Named("MyStats"),
                Divider(),
                Ranks(),
                Divider(),
                Row(strip),
                screen.m_NoRewardText,
                PrimaryButton("확인", screen.OnClickConfirm).Named("Confirm"));
        }).Animated();

    /// <summary>
    /// One cell of the player's figures: a caption over a medal and a value. The component goes
    /// back through the out parameter with both of its references set, while the returned node is
    /// left for the caller to parent.
    /// </summary>
    private static SceneObject MyStat(string caption, out UI_Conflict_RewardMyStat? stat)
    {
        var node = Node("Stat", typeof(UI_Conflict_RewardMyStat));
        stat = node.GetComponent<UI_Conflict_RewardMyStat>()!;
        var medal = Node("Medal");
        stat.m_MedalImage = Picture(medal, ConflictPainter.Medal(1));
        Element(medal).MinWidth = Element(medal).PreferredWidth = 32;
        Element(medal).MinHeight = Element(medal).PreferredHeight = 32;
        stat.m_StatText = Label("0", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Sized(120).Named("Value");
        stat.m_StatText.FontStyle = FontStyle.Bold;
        // The column has to be the node's first child, because the next step stretches child 0 to
        // fill the cell.
        Adopt(node, [Column(Theme.Space.XS, Caption(caption, TextAnchor.MiddleCenter).Sized(120), Row(Theme.Space.XS, Element(medal), stat.m_StatText))]);
        ((RectTransform)node.Transform.GetChild(0)).Stretch();
        // The cell's size in the row comes from these fixed figures, and the stretched column
        // follows the cell.
        Element(node).MinWidth = Element(node).PreferredWidth = 140;
        Element(node).MinHeight = Element(node).PreferredHeight = 72;
        return node;
    }

    /// <summary>The two ranking lists side by side: the player's own realm on the left, the other on the right.</summary>
    private static Component Ranks()
    {
        var node = Node("Ranks", typeof(UI_Conflict_RewardRank));
        var rank = node.GetComponent<UI_Conflict_RewardRank>()!;
        rank.m_EmpireColor = ConflictGaugeLayouts.EmpireInk;
        rank.m_AllianceColor = ConflictGaugeLayouts.AllianceInk;
        // Each list receives RankRow as a method and makes its own rows from it; SampleRanks later
        // clones the list's m_proto.
        rank.m_TopScrollView = RecyclingList(RankRow, RankRowSize, 4);
        rank.m_BottomScrollView = RecyclingList(RankRow, RankRowSize, 4);
        Adopt(node, [Row(Theme.Space.M, rank.m_TopScrollView, rank.m_BottomScrollView)]);
        ((RectTransform)node.Transform.GetChild(0)).Stretch();
        // Room for four rows with a gap above each and one more below the last: with a gap of s
        // that is 4 * (40 + s) + s = 160 + 5s. SampleRanks spaces its rows by the same rule.
        Element(node).MinHeight = Element(node).PreferredHeight = 4 * (RankRowSize.Y + Theme.Space.S) + Theme.Space.S;
        Element(node).FlexibleWidth = 1;
        return node.Rect();
    }

    /// <summary>
    /// Builds one ranking row with its texts empty; SampleRanks fills them on each clone through
    /// the item's fields. The colour strip and the player's mark are parented ahead of the other
    /// parts and kept out of the layout, so they take no width from rank, name or kills.
    /// </summary>
    private static Component RankRow()
    {
        var row = ListRow();
        var item = row.SceneObject.AddComponent<UI_Conflict_RewardRank_Item>();
        item.m_RealmColorImage = Strip(row.SceneObject, "RealmColor", 6);
        var me = Node("IsMe");
        item.m_IsMeImage = Picture(me, ConflictPainter.MeTag);
        me.Transform.SetParent(row.Transform, worldPositionStays: false);
        me.Rect().Stretch();
        // Without this the row layout would give the mark a slot of its own and undo the stretch
        // over the whole row.
        Element(me).IgnoreLayout = true;
        var top = Node("Top3");
        item.m_Top3RankImage = Picture(top, "crown", Theme.GoldBright);
        Element(top).MinWidth = Element(top).PreferredWidth = 22;
        Element(top).MinHeight = Element(top).PreferredHeight = 22;
        item.m_RankText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Sized(32).Named("Rank");
        var job = Node("Job");
        item.m_JobIconImage = Picture(job, "person");
        Element(job).MinWidth = Element(job).PreferredWidth = 30;
        Element(job).MinHeight = Element(job).PreferredHeight = 30;
        item.m_NameText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Flexible().Named("Name");
        item.m_KillCountText = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight).Sized(48).Named("Kills");
        // A narrower gap than a list row's leaves a name of the longest length a character can take its one line.
        row.SceneObject.GetComponent<RowLayout>()!.Spacing = Theme.Space.S;
        Adopt(row.SceneObject, [Element(top), item.m_RankText, Element(job), item.m_NameText, item.m_KillCountText]);
        return row;
    }

    /// <summary>A narrow coloured band down the left edge of a row, outside its layout.</summary>
    private static Image Strip(SceneObject row, string name, float width)
    {
        var node = Node(name);
        var image = Picture(node, UiSpriteCatalog.Dot);
        node.Transform.SetParent(row.Transform, worldPositionStays: false);
        var rect = node.Rect();
        // Both anchors lie on the left edge and span the row's height, so the width is absolute
        // and the height is relative: -8 makes the band 32 high in a row of 40, with 4 free above
        // and below. With the pivot on its left side, a width of 6 at offset 3 covers 3 to 9.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(width, -8);
        rect.AnchoredPosition = new Vector2(3, 0);
        Element(node).IgnoreLayout = true;
        return image;
    }

    private static SceneObject BuildSituation() =>
        Popup<UI_ConflictSituation>(width: 820, screen =>
        {
            // A single mark serves both realms. It starts disabled under the first side's column,
            // merely as a place to be kept, and is moved onto the player's line when the lists are
            // filled. Being outside the layout matters in both places, since the column and the
            // line would each reserve room for it.
            var tag = Node("TagMe");
            screen.m_TagMeImage = Picture(tag, ConflictPainter.MeTag);
            screen.m_TagMeImage.Enabled = false;
            Element(tag).IgnoreLayout = true;
            var empire = Side("제국", ConflictGaugeLayouts.EmpireInk, out var empireLines);
            var alliance = Side("연합", ConflictGaugeLayouts.AllianceInk, out var allianceLines);
            screen.m_EmpireItems = empireLines;
            screen.m_AllianceItems = allianceLines;
            tag.Transform.SetParent(empire.Transform, worldPositionStays: false);
            var sides = Row(Theme.Space.L, empire, alliance);
            sides.ChildAlignment = TextAnchor.UpperCenter;
            return Column(Theme.Space.M, Title("전투 현황"), sides);
        }, screen => screen.Close).Animated();

    /// <summary>
    /// Builds one realm's column with every slot ready but hidden, and hands the slots back in
    /// display order. Filling a side means activating the first lines rather than creating any.
    /// </summary>
    private static ColumnLayout Side(string realm, Color ink, out UI_ConflictSituation_Item?[] lines)
    {
        var heading = Label(realm, Theme.FontSize.Heading, ink, TextAnchor.MiddleCenter).Sized(360).Named("Realm");
        heading.FontStyle = FontStyle.Bold;
        lines = new UI_ConflictSituation_Item?[SituationLines];
        var column = Column(Theme.Space.XS, heading);
        for (int i = 0; i < SituationLines; i++)
        {
            var row = ListRow().Sized(360, 40);
            var item = row.SceneObject.AddComponent<UI_ConflictSituation_Item>();
            var job = Node("Job");
            item.m_JobIconImage = Picture(job, "person");
            Element(job).MinWidth = Element(job).PreferredWidth = 30;
            Element(job).MinHeight = Element(job).PreferredHeight = 30;
            item.m_NameText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Flexible().Named("Name");
            item.m_KillCountText = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight).Sized(48).Named("Kills");
            Adopt(row.SceneObject, [Element(job), item.m_NameText, item.m_KillCountText]);
            row.SceneObject.Name = "Line";
            row.Transform.SetParent(column.Transform, worldPositionStays: false);
            // A layout passes over inactive children, so the column is only as tall as the lines
            // switched on.
            row.SceneObject.SetActive(false);
            lines[i] = item;
        }
        column.ChildAlignment = TextAnchor.UpperCenter;
        // The screen grows with the lines the fight has, from room for a few up to every slot, instead of standing
        // at its full height over a handful of players.
        column.Named("Side").Sized(360);
        // A floor of 36 for the heading's part plus four lines with their gaps: 196 and four times
        // the gap. More active lines push the column beyond it.
        Element(column.SceneObject).MinHeight = 36 + SituationShortest * (40 + Theme.Space.XS);
        return column;
    }

    /// <summary>Each realm's fighters, of its own realm's classes.</summary>
    private static readonly (string Name, int Kills, string Emblem)[] SampleEmpire =
        [("은빛바람", 7, "ClassEmblem_Warrior"), ("새벽의검", 5, "ClassEmblem_Guardian"), ("가장긴이름을가진용사", 2, "ClassEmblem_Magician")];

    /// <summary>
    /// The emblem names are stems; the samplers append "_InGame" before looking up the sprite.
    /// </summary>
    private static readonly (string Name, int Kills, string Emblem)[] SampleAlliance =
        [("붉은달", 6, "ClassEmblem_Titan"), ("바람노래", 3, "ClassEmblem_Archer")];

    private static void SampleReward(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Conflict_Reward>()!;
        // Switched off first, so that the component's own frame updates do not run over the sample
        // values written below.
        screen.Enabled = false;
        for (int i = 0; i < screen.m_ResultItems.Length; i++)
            screen.m_ResultItems[i]!.SceneObject.SetActive(i == 0);
        screen.m_ResultItems[0]!.m_ConflictResultText!.Text = string.Format(Outcomes[0].Format, "잿빛 격전지 점령전");
        screen.m_TotalPlayTimeText!.Text = UI_Conflict_Reward.PlayTimeText(3725);
        // In the order of StatCaptions: 7 kills, 3 assists, 48210 damage, 1200 healing and 590 for
        // the time taken part.
        long[] values = [7, 3, 48210, 1200, 590];
        for (int i = 0; i < screen.m_MyStats.Length; i++)
        {
            var stat = screen.m_MyStats[i]!;
            stat.m_StatText!.Text = values[i].ToString();
            // The first three figures show medals 1 to 3 and the other two hide theirs. The same
            // limit keeps i inside m_RankImages, which has three entries.
            stat.m_MedalImage!.Enabled = i < 3;
            if (i < 3)
                stat.m_MedalImage.Sprite = screen.m_RankImages[i];
        }
        // A player of the winning realm who fought to the end: the screen shows the rewards and hides the line that
        // stands in for them.
        RewardSamples.Fill(screen.m_RewardPanel!.m_uiScrollView!, WinReward.Length, WinReward);
        screen.m_NoRewardText!.SceneObject.SetActive(false);
        var rank = copy.GetComponentInChildren<UI_Conflict_RewardRank>(true)!;
        SampleRanks(rank.m_TopScrollView!, SampleEmpire, ConflictGaugeLayouts.EmpireInk, mine: true);
        SampleRanks(rank.m_BottomScrollView!, SampleAlliance, ConflictGaugeLayouts.AllianceInk, mine: false);
    }

    /// <summary>One realm's ranks; the player's own row, the first of its realm's list, is marked as the player's.</summary>
    private static void SampleRanks(UI_ScrollViewTemplate view, (string Name, int Kills, string Emblem)[] rows, Color ink, bool mine)
    {
        // Places clones of the row template by hand, one per sample entry, instead of going
        // through the list's recycling.
        var content = view.m_rectContent!;
        var proto = view.m_proto!.SceneObject;
        for (int i = 0; i < rows.Length; i++)
        {
            var copy = EngineObject.Instantiate(proto, content);
            copy.SetActive(true);
            var rect = copy.Rect();
            // Y runs downwards as negative values. With a gap of s, row 0 lies at -s and row 2 at
            // -(80 + 3s).
            rect.AnchoredPosition = new Vector2(Theme.Space.S, -(Theme.Space.S + i * (RankRowSize.Y + Theme.Space.S)));
            var item = copy.GetComponent<UI_Conflict_RewardRank_Item>()!;
            item.m_RealmColorImage!.Color = ink;
            item.m_IsMeImage!.Enabled = mine && i == 0;
            // Holds for every sample row because neither table has more than three entries; a
            // fourth would need a condition here.
            item.m_Top3RankImage!.Enabled = true;
            item.m_RankText!.Text = (i + 1).ToString();
            item.m_NameText!.Text = rows[i].Name;
            item.m_KillCountText!.Text = rows[i].Kills.ToString();
            item.m_JobIconImage!.Sprite = UiSprites.Find(rows[i].Emblem + "_InGame");
        }
    }

    private static void SampleSituation(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_ConflictSituation>()!;
        screen.Enabled = false;
        Lines(screen.m_EmpireItems, SampleEmpire);
        Lines(screen.m_AllianceItems, SampleAlliance);
        var tag = screen.m_TagMeImage!.RectTransform;
        // Slot 0 is taken as the player's line. The parent is changed before the stretch, which
        // fits the mark to whatever it then hangs under, and the mark goes first among the
        // siblings, ahead of the icon and texts.
        tag.SetParent(screen.m_EmpireItems[0]!.Transform, worldPositionStays: false);
        tag.Stretch();
        tag.SetAsFirstSibling();
        screen.m_TagMeImage.Enabled = true;
    }

    /// <summary>
    /// Fills the leading slots and leaves the rest as Side built them, hidden: three rows out of
    /// eight slots leave five inactive. More rows than slots would throw.
    /// </summary>
    private static void Lines(UI_ConflictSituation_Item?[] lines, (string Name, int Kills, string Emblem)[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var line = lines[i]!;
            line.SceneObject.SetActive(true);
            line.m_NameText!.Text = rows[i].Name;
            line.m_KillCountText!.Text = rows[i].Kills.ToString();
            line.m_JobIconImage!.Sprite = UiSprites.Find(rows[i].Emblem + "_InGame");
        }
    }
}
