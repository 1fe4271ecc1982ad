/*
 * Lays out the tour as one ordered table, from the first seconds of start-up through login,
 * character creation and the field's menus to the logout. Each entry pairs a picture's name with
 * the action that reaches its screen. The start-up stops carry their actions inline, while later
 * ones hand over to methods of the station classes. The actions run against one continuing game,
 * so a stop begins on whatever screen the stop before it left.
 */
namespace Ostrel.Cli.Tour;

/// <summary>The tour's stops in playing order, one line each; a feature adds its own where a player would reach it.</summary>
public static class TourStations
{
    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and All binds delegates
    /// to this instance while it is built. Both reconnection stops share the one object.
    /// </summary>
    private static readonly ReconnectionStations Reconnection = new();

    /// <summary>
    /// Order matters, because a stop may rely on what an earlier one waited for: "server-choice"
    /// waits until Server0 shows, and "slide-show" clicks it straight away. Likewise
    /// "character-select" checks only that the loading pictures are gone, which could already hold
    /// during the intro; "main" before it has seen the intro go and the loading picture come up.
    /// Actions taking a Player get run.Player read when the stop is reached, so they follow a
    /// restart to the new player.
    /// </summary>
    public static readonly TourStation[] All =
    [
        new("start", player => player.Wait(2)),
        new("splash", player => player.Until(screen => screen.Shows("Intro/Logos"))),
        new("login-choice", player => player.Until(screen => screen.HasText("게스트로 시작"), timeout: 30)),
        new("server-choice", player => { player.Click("게스트로 시작"); player.Until(screen => screen.Shows("Server0"), timeout: 30); player.Wait(0.5); }),
        new("slide-show", player => { player.Click("Server0"); player.Until(screen => screen.Shows("TutorialIntroUI01(Clone)"), timeout: 30); player.Wait(1.5); }),
        new("download-question", player => player.Until(screen => screen.Text("Message").Contains("추가 리소스를 다운받습니다"), timeout: 30)),
        new("main", player => { player.Click("확인"); player.Until(screen => !screen.Shows("Intro") && screen.Shows("UIRoot/USER/DIALOG/LoadingImage"), timeout: 30); }),
        new("character-select", player => { player.Until(screen => !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene"), timeout: 30); player.Wait(1); }),
        new("reconnect-notice", Reconnection.LoseTheConnection),
        new("reconnected", Reconnection.ComeBack),
        new("next-start", NextStartStations.StartAgain),
        new("next-start-character-select", NextStartStations.LogInAgain),
        new("creation-customisation", CreationStations.Customise),
        new("creation-name", CreationStations.AskForTheName),
        new("field", FieldStations.EnterTheField),
        new("field-quest", FieldStations.ReadTheQuest),
        new("quest-page", FieldStations.OpenTheQuestPage),
        new("quest-page-closed", FieldStations.CloseTheQuestPage),
        new("inventory", FieldStations.OpenTheInventory),
        new("smithy", SmithyStations.OpenTheSmithy),
        new("smithy-closed", SmithyStations.LeaveTheSmithy),
        new("shop", FieldStations.OpenTheShop),
        new("rune-shop", RuneStations.OpenTheRuneShop),
        new("back-in-the-field", FieldStations.LeaveTheInventory),
        new("field-map", MapStations.OpenTheFieldMap),
        new("field-map-closed", MapStations.CloseTheFieldMap),
        new("world-map", MapStations.OpenTheWorldMap),
        new("world-map-closed", MapStations.CloseTheWorldMap),
        new("mailbox", MailStations.OpenTheMailbox),
        new("mailbox-closed", MailStations.CloseTheMailbox),
        new("friends", FriendStations.OpenTheFriends),
        new("friends-closed", FriendStations.CloseTheFriends),
        new("guild", GuildStations.OpenTheGuilds),
        new("guild-closed", GuildStations.CloseTheGuilds),
        new("rune-mail", RuneStations.MailTheRunes),
        new("rune-screen", RuneStations.OpenTheRuneScreen),
        new("rune-screen-closed", RuneStations.CloseTheRuneScreen),
        new("battle-menu", BattleMenuStations.OpenTheBattleMenu),
        new("arena", BattleMenuStations.OpenTheArena),
        new("arena-closed", BattleMenuStations.LeaveTheArena),
        new("battle-menu-closed", BattleMenuStations.CloseTheBattleMenu),
        new("chat", ChatStations.SayHello),
        new("chat-closed", ChatStations.CloseTheChat),
        new("lobby", TravelStations.GoToTheLobby),
        new("lobby-back-in-the-field", TravelStations.ComeBackToTheField),
        new("settings", FieldStations.OpenTheSettings),
        new("logout", FieldStations.LogOut),
    ];
}
