/*
 * Passes achievement, leaderboard and game-platform calls to the account service by method name.
 * Most changes to achievements and scores come in two forms: the plain one goes through Unlistened
 * and reports nothing back, while the Immediate one sends the same arguments under its own method
 * name through Listened, so that a listener can receive the answer. Screens and data loads are
 * listened calls too, and IsEnableGamePlatform is a synchronous read.
 */
namespace KorvoA;

public sealed partial class KorvoAccount
{
    /// <summary>Answered through OnGameServiceClose when the achievement screen closes.</summary>
    public void showAchievement(IKorvoListener? gameServiceCloseListener) => Listened("showAchievement", "", gameServiceCloseListener);

    public void unlockAchievement(string achievementID) => Unlistened("unlockAchievement", KorvoArgs.Array(achievementID));

    /// <summary>
    /// Use this form when the caller must learn the outcome; unlockAchievement has no way to report
    /// a failure to a listener.
    /// </summary>
    public void unlockAchievementImmediate(string achievementID, IKorvoListener? listener) =>
        Listened("unlockAchievementImmediate", KorvoArgs.Array(achievementID), listener);

    public void setStepsAchievement(string achievementID, int steps) => Unlistened("setStepsAchievement", KorvoArgs.Array(achievementID, steps));

    public void setStepsAchievementImmediate(string achievementID, int steps, IKorvoListener? listener) =>
        Listened("setStepsAchievementImmediate", KorvoArgs.Array(achievementID, steps), listener);

    public void incrementAchievement(string achievementID, int increment) =>
        Unlistened("incrementAchievement", KorvoArgs.Array(achievementID, increment));

    public void incrementAchievementImmediate(string achievementID, int increment, IKorvoListener? listener) =>
        Listened("incrementAchievementImmediate", KorvoArgs.Array(achievementID, increment), listener);

    public void loadAchievementData(bool forceReload, IKorvoListener? listener) => Listened("loadAchievementData", KorvoArgs.Array(forceReload), listener);

    /// <summary>
    /// The parameter is an ordinary IKorvoListener, so its one callback is OnResult.
    /// </summary>
    public void showAllLeaderBoard(IKorvoListener? gameServiceCloseListener) => Listened("showAllLeaderBoard", "", gameServiceCloseListener);

    public void showLeaderBoard(string leaderBoardID, IKorvoListener? gameServiceCloseListener) =>
        Listened("showLeaderBoard", KorvoArgs.Array(leaderBoardID), gameServiceCloseListener);

    public void submitScore(string leaderBoardID, long score) => Unlistened("submitScore", KorvoArgs.Array(leaderBoardID, score));

    /// <summary>
    /// Takes the same id and score, in the same order, as submitScore, so a change to one argument
    /// list belongs in the other as well.
    /// </summary>
    public void submitScoreImmediate(string leaderBoardID, long score, IKorvoListener? listener) =>
        Listened("submitScoreImmediate", KorvoArgs.Array(leaderBoardID, score), listener);

    /// <summary>
    /// The span and collection go out as plain integers with no check here, so the caller must pass
    /// numbers the service knows.
    /// </summary>
    public void loadCurrentPlayerLeaderboardScore(string leaderBoardID, int span, int leaderboardCollection, IKorvoListener? listener) =>
        Listened("loadCurrentPlayerLeaderboardScore", KorvoArgs.Array(leaderBoardID, span, leaderboardCollection), listener);

    public void ConnectGamePlatform(IKorvoListener? listener) => Listened("connectGamePlatform", "", listener);

    public void DisconnectGamePlatform(IKorvoListener? listener) => Listened("disconnectGamePlatform", "", listener);

    public void LogoutGamePlatform(IKorvoListener? listener) => Listened("logoutGamePlatform", "", listener);

    /// <summary>
    /// False can also mean that the field was missing or not readable as a boolean, not just that
    /// the platform is off.
    /// </summary>
    public bool IsEnableGamePlatform() => ReadBool("isEnableGamePlatform", "isEnableGamePlatform");

    public void ScreenCapture(IKorvoListener? listener) => Listened("screenCapture", "", listener);

    public void GetPlayerStats(bool forceReload, IKorvoListener? listener) => Listened("getPlayerStats", KorvoArgs.Array(forceReload), listener);
}
