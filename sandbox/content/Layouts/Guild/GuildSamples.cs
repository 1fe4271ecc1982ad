using Hearth;
using Ostrel.Content.Layouts.Samples;

namespace Ostrel.Content.Layouts.Guild;

/// <summary>The guild page as a member of a guild sees it: the situation panel with its members.</summary>
public static class GuildSamples
{
    public static void Fill(SceneObject copy)
    {
        var system = copy.GetComponent<UI_GuildSystem>()!;
        // A member's page: no joining screen is to be made from its template, and the guild screen is shown as it is.
        EngineObject.DestroyImmediate(system.m_guildJoinTemplate!.SceneObject);
        system.m_guildJoinTemplate = null;
        var main = system.m_guildMainTemplate!;
        main.SceneObject.SetActive(true);
        var situation = main.m_uiSubPanels[0]!.GetComponent<UI_GuildBoard_Situation>()!;
        situation.SceneObject.SetActive(true);
        situation.m_guildName!.Text = "Lv3 은빛늑대";
        situation.m_guildType!.Text = "타입 성장도모";
        situation.m_masterName!.Text = "길드장 : 은빛바람";
        situation.m_memberCount!.Text = "길드원 3 / 30명";
        situation.m_introBoardText!.Text = "매주 토요일 밤 9시 길드 사냥!\n모이는 곳은 성채 앞 광장입니다.\n\n필드 보스가 나오면 길드 채팅으로 알려 주세요.\n출석은 하루 한 번, 잊지 마세요!";
        situation.m_expPercentText!.Text = "10%";
        situation.m_expGaugeSlider!.FillAmount = 0.1f;
        SampleData.Fill(situation.m_uiScrollView!, new[] { ("Lv32", "은빛바람", "02시간 전"), ("Lv27", "하늘바람", "05시간 전"), ("Lv18", "붉은달", "1일 전") },
            (row, entry) =>
            {
                SampleData.Part<Hearth.UI.Label>(row, "Level").Text = entry.Item1;
                SampleData.Part<Hearth.UI.Label>(row, "Name").Text = entry.Item2;
                SampleData.Part<Hearth.UI.Label>(row, "LastLogin").Text = entry.Item3;
                // Each member shows the crest of the guild's realm, as the screen picks it for a member it knows.
                SampleData.Part<Hearth.UI.Image>(row, "Face").Sprite = UiSprites.Find(GuildManager.RealmSpriteName(Share.E_REALM.EMPIRE));
            });
    }
}
