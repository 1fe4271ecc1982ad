/*
 * Builds the mailbox page and fills a copy of it with example mails. Build gives the list one row
 * layout, whose named parts serve as the contract with Sample: SampleData.Fill clones that row per
 * entry, and the callback finds the parts by name. The page's other widgets are reached through
 * fields of SampleMailPage that Build assigned. Renaming a part in the row therefore means
 * changing the lookup in Sample too, or Part throws.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A list page: top bar, tabs, a scrolling list of mails with their attachment, and the page's actions.</summary>
public static class MailPageLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_MailPage", Build, Sample);

    private static SceneObject Build()
    {
        var page = Page<SampleMailPage>(mail => Column(Theme.Space.L,
            mail.m_tabs = Tabs("전체", "보상", "시스템", "친구"),
            mail.m_list = List(() => ListRow(
                ItemSlot().Sized(60, 60),
                Column(Theme.Space.XS,
                    Label().Named("Subject"),
                    Caption().Named("Sender")).Flexible(),
                Price().Named("Reward"),
                Button("받기", mail.OnClickReceive))),
            Row(Theme.Space.L,
                mail.m_count = Caption(),
                Spacer(),
                Button("읽은 우편 삭제", mail.OnClickDeleteRead),
                PrimaryButton("모두 받기", mail.OnClickReceiveAll))));
        // The component is fetched again because the top bar is added beside the body, after the
        // lambda has finished.
        var screen = page.GetComponent<SampleMailPage>()!;
        Adopt(page, [TopBar(screen.OnClickBack, out screen.m_title,
            screen.m_gold = Price("gold"), screen.m_gem = Price("gem"))]);
        return page;
    }

    /// <summary>
    /// Item is an index into SampleData.Items, so it must stay within 0 to 11. Static initializers
    /// run in textual order, so this array is still null while Recipe is being created, and Sample
    /// must not run before that is done.
    /// </summary>
    private static readonly (string Subject, string Sender, int Item, int Count, string Reward)[] Mails =
    [
        ("주간 출석 보상이 도착했습니다", "운영팀 · 2일 남음", 2, 1, "5,000"),
        ("길드 토벌 참여 보상", "은빛 늑대 길드 · 6일 남음", 0, 1, "12,000"),
        ("친구가 선물을 보냈습니다", "하늘바람 · 13일 남음", 10, 3, "1,000"),
        ("레벨 30 달성 축하 선물", "운영팀 · 29일 남음", 6, 1, "30,000"),
        ("점검 보상 안내", "운영팀 · 1일 남음", 7, 20, "2,500"),
        ("투기장 시즌 보상", "투기장 관리인 · 5일 남음", 11, 1, "8,800"),
        ("첫 구매 감사 선물", "상점 · 30일 남음", 3, 1, "500"),
    ];

    private static void Sample(SceneObject copy)
    {
        var mail = copy.GetComponent<SampleMailPage>()!;
        mail.m_title!.Text = "우편함";
        mail.m_gold!.Text = "1,284,500";
        mail.m_gem!.Text = "3,260";
        mail.m_count!.Text = $"받은 우편 {Mails.Length} / 100";
        SampleData.Fill(mail.m_list!, Mails, (row, entry) =>
        {
            var item = SampleData.Items[entry.Item];
            // The badge depends on the item index, not on the mail's position: 0, 6 and 3 divide
            // by 3, so the second, fourth and seventh mails show it.
            SampleData.ShowItem(SampleData.Part<Hearth.UI.Image>(row, "ItemSlot"), item.Grade, item.Icon, entry.Count, isNew: entry.Item % 3 == 0);
            SampleData.Part<Hearth.UI.Label>(row, "Subject").Text = entry.Subject;
            SampleData.Part<Hearth.UI.Label>(row, "Sender").Text = entry.Sender;
            SampleData.Part<Hearth.UI.Label>(row, "Amount").Text = entry.Reward;
        });
    }
}
