using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The sample guilds: one of each realm with a master and members of several levels, requests waiting, three pages
/// of posts, news of every kind and a notice, and beside them three smaller ones (two of the alliance, one of the
/// empire) that take members on request, so that the search reads as a realm's. Their members are users of the
/// sample world's own, numbered far above the members the book hands out.
/// </summary>
public static class GuildSamples
{
    public const long FIRST_SAMPLE_USER = 9_000_000_001;

    private static readonly string[] s_posts =
    [
        "이번 주 토요일 저녁 9시에 길드 사냥 갑니다!", "신규 길드원 환영합니다. 모르는 건 편하게 물어보세요.",
        "필드 보스 시간표 공유합니다.", "장비 강화 재료 나눔합니다.", "오늘 접속 못 해요. 내일 뵙겠습니다.",
        "던전 파티 구합니다. 두 명 더!", "길드 레벨 올리기 위해 출석 꼭 부탁드려요.", "공지 확인 부탁드립니다.",
        "연합 쪽 전장에서 만나요.", "모두 수고하셨습니다!",
    ];

    public static void Seed(GuildBook book, DateTime utcNow)
    {
        long user = FIRST_SAMPLE_USER;
        GuildMemberRow Member(string nick, int level, int hoursAway) => new()
        {
            UserNo = user++,
            Nick = nick,
            Level = level,
            LastLogoutEpoch = (int)new DateTimeOffset(utcNow.AddHours(-hoursAway)).ToUnixTimeSeconds(),
        };
        int now = (int)new DateTimeOffset(utcNow).ToUnixTimeSeconds();

        var empire = book.Found("은빛늑대", "제국의 자랑, 함께 성장해요!", E_GUILD_CATEGORY.LEVELUP, (byte)E_REALM.EMPIRE, Member("은빛바람", 32, 2));
        empire.Level = 3;
        empire.Notice = "매주 토요일 밤 9시 길드 사냥!";
        empire.NoticeUpdated = utcNow.AddDays(-1);
        empire.Members.AddRange([Member("하늘바람", 27, 5), Member("붉은달", 18, 30), Member("검은매", 12, 80)]);
        empire.Requests.Add(new GuildJoinRequestRow(Member("초보모험가", 10, 1), now + (int)E_GUILD.EXPIRE_REQ_TIME - 3600));
        empire.Requests.Add(new GuildJoinRequestRow(Member("떠돌이검객", 15, 3), now + 7200));
        var writers = empire.Members;
        for (int i = 0; i < s_posts.Length; i++)
            book.Post(empire, writers[i % writers.Count], s_posts[i], utcNow.AddHours(-(s_posts.Length - i) * 3));
        var left = Member("지나가던나그네", 20, 100);
        var expelled = Member("말썽꾼", 14, 200);
        empire.AddNews(empire.Members[1], 1, utcNow.AddDays(-6));
        empire.AddNews(left, 1, utcNow.AddDays(-5));
        empire.AddNews(left, 2, utcNow.AddDays(-4));
        empire.AddNews(expelled, 1, utcNow.AddDays(-3));
        empire.AddNews(expelled, 3, utcNow.AddDays(-2));

        var alliance = book.Found("푸른방패", "연합을 지키는 방패, 누구나 환영!", E_GUILD_CATEGORY.COMMUNITY, (byte)E_REALM.ALLIANCE, Member("푸른기사", 35, 1), E_GUILD_JOIN_TYPE.AUTO);
        alliance.Level = 2;
        alliance.Notice = "자유 가입 길드입니다. 인사 남겨주세요!";
        alliance.NoticeUpdated = utcNow.AddDays(-2);
        alliance.Members.AddRange([Member("달빛궁수", 24, 8), Member("새벽술사", 16, 50)]);
        alliance.Requests.Add(new GuildJoinRequestRow(Member("연합신병", 11, 2), now + 86400));
        for (int i = 0; i < s_posts.Length; i++)
            book.Post(alliance, alliance.Members[i % alliance.Members.Count], s_posts[^(i + 1)], utcNow.AddHours(-(s_posts.Length - i) * 2));
        alliance.AddNews(alliance.Members[1], 1, utcNow.AddDays(-3));
        alliance.AddNews(alliance.Members[2], 1, utcNow.AddDays(-2));

        var archers = book.Found("새벽궁수단", "필드 보스는 우리가 먼저! 주 3회 보스 토벌", E_GUILD_CATEGORY.VETERAN, (byte)E_REALM.ALLIANCE, Member("새벽사수", 38, 3));
        archers.Level = 4;
        archers.Members.AddRange([Member("바람결", 33, 6), Member("은빛화살", 31, 12), Member("매의눈", 29, 20), Member("가을비", 26, 48)]);
        var grove = book.Found("초록숲", "느긋하게 채집하고 사냥하는 길드입니다.", E_GUILD_CATEGORY.ALL_AGE, (byte)E_REALM.ALLIANCE, Member("숲지기아저씨", 21, 4));
        grove.Members.Add(Member("들꽃", 13, 26));
        var lions = book.Found("붉은사자단", "분쟁 필드 상시 참여, 연합을 이기자!", E_GUILD_CATEGORY.PVP_RVR, (byte)E_REALM.EMPIRE, Member("붉은사자", 36, 2));
        lions.Level = 4;
        lions.Members.AddRange([Member("철갑곰", 30, 9), Member("불꽃검", 28, 15), Member("검은독수리", 24, 40)]);
    }
}
