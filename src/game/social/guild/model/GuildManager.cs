/*
 * Turns guild states, categories and times into the Korean text and boxes that guild screens show.
 * Nearly all of it is static; lookups go through GetGuildText, which calls Place, so the first
 * text asked for also creates the manager object and fills its table. The time helpers come in
 * pairs: one overload reads UtcNow, and the other takes the current time as an argument and does
 * the work. The instance also holds one event through which the management panel offers itself and
 * member rows find it.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The guild feature's texts and its shared displays: the message boxes every guild screen shows, the category
/// names, the countdowns and last-login times, and the realm emblems. It lives on an object of its own that
/// survives scene loads and fills its text table once, when it is made.
/// </summary>
public class GuildManager : SingletonBehaviour<GuildManager>
{
    /// <summary>
    /// RequestGuildCreate compares this with the realm's coin before sending; a balance of exactly
    /// 100000 is enough.
    /// </summary>
    public const long GuildCreateCost = 100000;
    /// <summary>
    /// The management panel passes this to the renaming popup for display.
    /// </summary>
    public const long GuildChangeNameCost = 500000;

    public const string NOTICE_TITLE = "알림";
    public const string CONFIRM_TITLE = "확인";
    /// <summary>
    /// The slot takes the name of the enum member, so a missing entry can be identified from the
    /// text on screen.
    /// </summary>
    public const string MISSING_TEXT = "이 GuildTextType {0} 에 대한 메시지가 정의되지 않았습니다.";
    public const string EMPIRE_LOGO = "CharacterRealm_EmpireLogo";
    public const string ALLIANCE_LOGO = "CharacterRealm_AllianceLogo";

    /// <summary>
    /// The UTC kind matters: AddSeconds keeps it, so times built from this epoch can be subtracted
    /// from UtcNow without a zone shift.
    /// </summary>
    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each row pairs a type with its text. FailedNotEnoughLevel carries two slots, the current
    /// level and the required one, which the caller must fill. Several texts spell out limits that
    /// are enforced elsewhere as numbers (2 to 10 letters, 30 letters, 5 requests), so a changed
    /// limit needs its text changed too.
    /// </summary>
    private static readonly (GuildTextType Type, string Text)[] s_texts =
    [
        (GuildTextType.Failed, "실패하였습니다."),
        (GuildTextType.FailedJoinGuild, "길드 가입 신청을 실패하였습니다."),
        (GuildTextType.FailedAlreadyJoinedGuild, "이미 길드를 가입한 상태입니다."),
        (GuildTextType.FailedCreateGuild, "길드 생성을 실패하였습니다."),
        (GuildTextType.FailedExistEqualName, "중복된 이름의 길드가 존재합니다."),
        (GuildTextType.FailedExistGuildMember, "길드 멤버가 존재합니다."),
        (GuildTextType.FailedNotExistGuild, "존재하지 않는 길드입니다."),
        (GuildTextType.FailedNotExistRealmId, "존재하지 렐름 ID 입니다."),
        (GuildTextType.FailedNotJoinedGuild, "길드에 가입한 상태가 아닙니다."),
        (GuildTextType.FailedHaveNotAuth, "권한이 없습니다."),
        (GuildTextType.FailedRequesterIsNotMaster, "길드장이 아니여서 진행 할 수 없습니다."),
        (GuildTextType.FailedLeaverIsMaster, "길드장은 탈퇴할 수 없습니다."),
        (GuildTextType.FailedAuthTargetIsMaster, "길드장으로 위임할 수 없습니다."),
        (GuildTextType.FailedKickTargetIsMaster, "길드장을 추방할 수 없습니다."),
        (GuildTextType.FailedKickTargetIsSubMaster, "위임자를 추방할 수 없습니다."),
        (GuildTextType.FailedSearchTextLength, "검색 단어는 2자 이상, 10자 이하만 가능합니다."),
        (GuildTextType.FailedGuildNameLength, "길드 이름은 최소2자 이상, 10자 이하만 가능합니다."),
        (GuildTextType.FailedGuildIntroLength, "길드 소개글은 최대 30자까지 입력 가능합니다."),
        (GuildTextType.FailedNotEnoughLevel, "아직 레벨이 {0}이시군요!\n 길드를 창설하기 위해서는 {1}레벨이 필요합니다."),
        (GuildTextType.FailedNotEnoughCoin, "골드가 부족합니다."),
        (GuildTextType.FailedNotFindedGuild, "길드를 찾을 수 없습니다."),
        (GuildTextType.FailedNotFindedRequestJoinInfo, "길드 가입 신청 정보를 찾지 못했습니다."),
        (GuildTextType.FailedNotFindedMember, "길드 멤버 정보를 찾지 못했습니다."),
        (GuildTextType.FailedNotServiceTab, "아직 지원하지 않는 시스템입니다."),
        (GuildTextType.FailedBreakExistMember, "길드원이 없어야 길드 해체가 가능합니다."),
        (GuildTextType.FailedNotSettingNickName, "아직 진영아이디가 없으시군요!\n 길드를 창성하기 위해서는 진영아이디 등록이 필요합니다."),
        (GuildTextType.FailedOverJoinReqCount, "동시에 진행가능한 최대 길드 신청 갯수는 5개입니다.\n신중하게 신청해주세요."),
        (GuildTextType.FailedAlreadyJoinReqGuild, "이미 가입 신청한 길드입니다."),
        (GuildTextType.Successed, "성공하였습니다."),
        (GuildTextType.SuccessedRequestJoinGuild, "길드에 가입 신청하였습니다."),
        (GuildTextType.SuccessedImmediateJoinGuild, "길드에 가입되었습니다."),
        (GuildTextType.SUccessedJoinReqCancel, "길드 가입 신청을 취소하였습니다."),
        (GuildTextType.SuccessedCreateGuild, "길드를 생성하였습니다."),
        (GuildTextType.SuccessedJoinAccept, "길드 가입 처리하였습니다."),
        (GuildTextType.SuccessedJoinReject, "길드 -가입 신청을 거절하였습니다."),
        (GuildTextType.SuccessedGuildBreak, "길드를 해체했습니다."),
        (GuildTextType.SuccessedGuildLeave, "길드를 탈퇴했습니다."),
        (GuildTextType.SuccessedMemberKick, "멤버를 추방햇습니다."),
        (GuildTextType.SuccessedChangeAuth, "위임 설정하였습니다."),
        (GuildTextType.SuccessedCancelAuth, "위임 해체하였습니다."),
        (GuildTextType.SuccessedChangeGuildName, "길드 이름을 변경하였습니다."),
        (GuildTextType.SuccessedChangeNotice, "길드 공지를 변경했습니다."),
        (GuildTextType.SuccessedChangeIntro, "길드 소개글을 변경했습니다."),
        (GuildTextType.SuccessedChangeSetting, "길드 옵션이 변경되었습니다."),
        (GuildTextType.AskGoShop, "상점으로 이동하시겠습니까?"),
        (GuildTextType.ConfirmJoinReq, "길드에 가입신청하시겠습니까?\n3일간 요청이 수락되지 않을 경우 자동으로 취소 됩니다."),
        (GuildTextType.ConfirmImmediateJoinReq, "길드에 가입하시겠습니까?\n자유 가입 길드는 길드장의 승인 없이 즉시 가입됩니다."),
        (GuildTextType.DescInputNotice, "공지 사항을 입력해주세요."),
        (GuildTextType.DescInputintro, "소개글을 입력해주세요."),
        (GuildTextType.E_GUILD_CATEGORY_AllAge, "전체연령"),
        (GuildTextType.E_GUILD_CATEGORY_Adult, "성인지향"),
        (GuildTextType.E_GUILD_CATEGORY_Community, "친목도모"),
        (GuildTextType.E_GUILD_CATEGORY_Region, "지역교류"),
        (GuildTextType.E_GUILD_CATEGORY_LevelUp, "성장도모"),
        (GuildTextType.E_GUILD_CATEGORY_Veteran, "정예지향"),
        (GuildTextType.E_GUILD_CATEGORY_PVPAndRVR, "PVP/RVR"),
    ];

    /// <summary>
    /// The capacity equals the 56 rows of s_texts, so filling the table does not make it grow.
    /// </summary>
    public readonly Dictionary<GuildTextType, string> m_GuildResultText = new(56);

    /// <summary>
    /// With several handlers attached, a call returns only the last one's result. The event starts
    /// with a handler that returns null, so it can be raised with no panel open and needs no null
    /// check.
    /// </summary>
    public delegate UI_GuildBoard_Admin? GetAdminBoardHandler();

    /// <summary>How member slots find the open management screen; empty while none is shown.</summary>
    public event GetAdminBoardHandler GetAdminBoardEvent = static () => null;

    /// <summary>The manager of the running game, made on first need.</summary>
    public static GuildManager Place()
    {
        // A manager that was destroyed can still be referenced, so the test is IsAlive and not a
        // plain null check; a dead one is replaced by a new object.
        GuildManager? existing = instance;
        if (existing.IsAlive())
            return existing;
        var host = new SceneObject(nameof(GuildManager));
        Scenes.KeepAcrossLoads(host);
        return host.AddComponent<GuildManager>();
    }

    /// <summary>
    /// Assigning through the indexer lets a later duplicate row replace an earlier one, where Add
    /// would throw.
    /// </summary>
    protected override void OnCreate()
    {
        foreach (var (type, text) in s_texts)
            m_GuildResultText[type] = text;
    }

    /// <summary>
    /// Each call must be matched by RemoveGetAdminBoard with the same handler, or the event keeps a
    /// closed panel referenced and may go on returning it.
    /// </summary>
    public void AddGetAdminBoard(GetAdminBoardHandler handler) => GetAdminBoardEvent += handler;

    /// <summary>
    /// Removing a handler that was never added does nothing, and the built-in null handler stays.
    /// </summary>
    public void RemoveGetAdminBoard(GetAdminBoardHandler handler) => GetAdminBoardEvent -= handler;

    /// <summary>The management screen that answers the event last, or null when none is shown.</summary>
    public UI_GuildBoard_Admin? GetAdminBoard() => GetAdminBoardEvent();

    /// <summary>
    /// Returns the stored text unformatted, slots included. A type without a row gives MISSING_TEXT
    /// with its name filled in, not an exception.
    /// </summary>
    public static string GetGuildText(GuildTextType type) =>
        Place().m_GuildResultText.TryGetValue(type, out var text)
            ? text
            : string.Format(CultureInfo.InvariantCulture, MISSING_TEXT, type);

    /// <summary>
    /// Suits texts without slots, because nothing is formatted here; the box can be null.
    /// </summary>
    public static UI_NMessageBox? PopupMessage(GuildTextType type) => UI_NMessageBox.Show(NOTICE_TITLE, GetGuildText(type));

    /// <summary>
    /// The callbacks are attached after the box is shown, and only if there is a live box. Either
    /// action may be null.
    /// </summary>
    public static UI_NMessageBox? PopupOkCancelMessage(GuildTextType type, Action? okAction, Action? cancelAction)
    {
        var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, GetGuildText(type));
        if (box.IsAlive())
        {
            box.OnOK = okAction;
            box.OnCancel = cancelAction;
        }
        return box;
    }

    /// <summary>The not-enough-gold box, whose shop button leads nowhere yet: either button only closes it.</summary>
    public static UI_NMessageBox? PopupNotEnoughCoin(Action okAction)
    {
        // Joins two table texts with a line break, the shortage first and the question about the
        // shop second.
        var text = string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", GetGuildText(GuildTextType.FailedNotEnoughCoin), GetGuildText(GuildTextType.AskGoShop));
        var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, text);
        if (box.IsAlive())
            box.OnOK = okAction;
        return box;
    }

    /// <summary>
    /// Null counts as length 0 and fails. Length is in UTF-16 units, one for each composed Hangul
    /// syllable, so 2 and 10 pass while 1 and 11 fail.
    /// </summary>
    public static bool CheckGuildNameLength(string? name) => (name?.Length ?? 0) is >= 2 and <= 10;

    /// <summary>
    /// There is no lower bound: null and empty pass, 30 passes and 31 fails.
    /// </summary>
    public static bool CheckGuildIntroLength(string? intro) => (intro?.Length ?? 0) <= 30;

    public static bool CheckSearchTextLength(string? text) => (text?.Length ?? 0) is >= 2 and <= 10;

    /// <summary>
    /// A category outside the list gives an empty string, so a label goes blank instead of showing
    /// the missing-text message.
    /// </summary>
    public static string GetActiveTypeText(E_GUILD_CATEGORY category) => category switch
    {
        E_GUILD_CATEGORY.ALL_AGE => GetGuildText(GuildTextType.E_GUILD_CATEGORY_AllAge),
        E_GUILD_CATEGORY.ADULT => GetGuildText(GuildTextType.E_GUILD_CATEGORY_Adult),
        E_GUILD_CATEGORY.COMMUNITY => GetGuildText(GuildTextType.E_GUILD_CATEGORY_Community),
        E_GUILD_CATEGORY.REGION => GetGuildText(GuildTextType.E_GUILD_CATEGORY_Region),
        E_GUILD_CATEGORY.LEVELUP => GetGuildText(GuildTextType.E_GUILD_CATEGORY_LevelUp),
        E_GUILD_CATEGORY.VETERAN => GetGuildText(GuildTextType.E_GUILD_CATEGORY_Veteran),
        E_GUILD_CATEGORY.PVP_RVR => GetGuildText(GuildTextType.E_GUILD_CATEGORY_PVPAndRVR),
        _ => "",
    };

    /// <summary>The time now, in UTC like the server's epochs; the machine's own zone plays no part.</summary>
    public static DateTime UtcNow => Time.WallTime.UtcDateTime;

    /// <summary>An epoch of the server, in whole seconds after 1 January 1970 UTC, as a time in UTC.</summary>
    public static DateTime FromEpoch(long epoch) => s_epoch.AddSeconds(epoch);

    public static double ExpireTimeSpan(long epochExpireTime) => ExpireTimeSpan(epochExpireTime, UtcNow);

    /// <summary>
    /// Seconds left until the expiry: positive before it, zero or negative once it has come. With
    /// an expiry of 100 and a current time 160 seconds after the epoch, the result is -60.
    /// GuildSlots.Lapsed treats zero as expired.
    /// </summary>
    public static double ExpireTimeSpan(long epochExpireTime, DateTime utcNow) => (FromEpoch(epochExpireTime) - utcNow).TotalSeconds;

    public static string ExpireTimeText(long epochExpireTime) => ExpireTimeText(epochExpireTime, UtcNow);

    /// <summary>
    /// A time already past gives a negative span, which SpanText shows as "00분 남음".
    /// </summary>
    public static string ExpireTimeText(long epochExpireTime, DateTime utcNow) =>
        SpanText(FromEpoch(epochExpireTime) - utcNow, "{0}일 남음", "{0:D2}시간 남음", "{0:D2}분 남음");

    public static string LastLoginTimeText(long epochLoginTime) => LastLoginTimeText(epochLoginTime, UtcNow);

    /// <summary>
    /// The subtraction runs the other way from ExpireTimeText, so time already elapsed is positive.
    /// A login slightly ahead of this machine's clock reads "00분 전".
    /// </summary>
    public static string LastLoginTimeText(long epochLoginTime, DateTime utcNow) =>
        SpanText(utcNow - FromEpoch(epochLoginTime), "{0}일 전", "{0:D2}시간 전", "{0:D2}분 전");

    /// <summary>
    /// Shows only the largest whole unit and drops the rest: 47 hours becomes 1 day, 90 minutes
    /// becomes "01" hours, and 59 seconds becomes "00" minutes. The three formats must each have
    /// one slot.
    /// </summary>
    private static string SpanText(TimeSpan span, string days, string hours, string minutes)
    {
        // The cast cuts toward zero, so 23 hours 59 minutes is 0 days and falls through to the
        // hours.
        int wholeDays = (int)span.TotalDays;
        if (wholeDays >= 1)
            return string.Format(CultureInfo.InvariantCulture, days, wholeDays);
        int wholeHours = (int)span.TotalHours;
        if (wholeHours >= 1)
            return string.Format(CultureInfo.InvariantCulture, hours, wholeHours);
        int wholeMinutes = (int)span.TotalMinutes;
        // Negative spans fail both tests above and end here, where they are held at 0 so that no
        // minus sign is shown.
        return string.Format(CultureInfo.InvariantCulture, minutes, wholeMinutes >= 1 ? wholeMinutes : 0);
    }

    /// <summary>
    /// A realm other than the two gives an empty name.
    /// </summary>
    public static string RealmSpriteName(E_REALM realm) => realm switch
    {
        E_REALM.EMPIRE => EMPIRE_LOGO,
        E_REALM.ALLIANCE => ALLIANCE_LOGO,
        _ => "",
    };

    /// <summary>
    /// Returns null while no resource manager is alive, so callers must cope with a missing emblem.
    /// The name and goRef go to the pool unchanged.
    /// </summary>
    public static Sprite? GetRealmSprite(E_REALM realm, SceneObject? goRef)
    {
        var resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources.GetSpriteFromPool(RealmSpriteName(realm), goRef) : null;
    }
}
