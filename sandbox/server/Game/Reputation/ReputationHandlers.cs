using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>Reputation the character earns: its points, the level they reach and the status that level's bonuses give.</summary>
public sealed class ReputationHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
    }

    /// <summary>Adds points; a new level brings its status with it.</summary>
    public void Earn(Player player, CharacterRow character, long points)
    {
        if (points <= 0)
            return;
        character.Reputation += points;
        int level = ReputationRules.LevelOf(character.Reputation);
        bool rose = level != character.ReputationLevel;
        character.ReputationLevel = level;
        Accounts.Save();
        player.Session.Send(new SC_CharacterGetReputation { result = E_RESULT.SUCCESSED, rptLevel = level, rpt = character.Reputation });
        if (rose)
            player.Session.Send(new SC_CharacterStatusHost { charNo = character.CharNo, statusData = CharacterSheet.Status(character) });
    }
}
