using Ostrel.Driver;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>Fights on the way of which the kills complete a field quest, whose reward window comes up over the fight.</summary>
internal static class FieldQuestRewards
{
    public const string Window = "UI_Quest_Reward";

    /// <summary>
    /// Plays on until <paramref name="done"/>, closing the reward of a field quest that the kills complete on the way;
    /// in frames of <paramref name="frameTime"/> seconds when given (see <see cref="Player.Until"/>).
    /// </summary>
    public static Screen PlayOn(Player player, Func<Screen, bool> done, double timeout, string expectation, double? frameTime = null)
    {
        double end = player.Seconds + timeout;
        while (true)
        {
            var screen = player.Until(s => done(s) || s.Shows(Window), timeout: Math.Max(1, end - player.Seconds), expectation: expectation,
                frameTime: frameTime);
            if (done(screen))
                return screen;
            player.Click(Window + "//OK");
            player.Until(s => !s.Shows(Window), timeout: 10, expectation: "the quest reward closed");
        }
    }
}
