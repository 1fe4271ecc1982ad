/*
 * Sort orders whose values double as dropdown indexes in UI_GuildBoard_Admin.
 */
namespace Ostrel;

public enum GuildMemberSortType
{
    Base = 0,
    NickName = 1,
    Level = 2,
    LoginTime = 3,
}

public enum GuildJoinReqUserSortType
{
    Base = 0,
    NickName = 1,
    Level = 2,
    LoginTime = 3,
}
