using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The playing character's titles: the list at character selection, and the title it wears. Wearing asks for a title
/// held and not run out; 0 takes the worn one off. The answer names the worn title either way.
/// </summary>
public sealed class TitleHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_CharTitleChange>(CSID.CS_CharTitleChange, OnChange);

    public void SendTitles(Player player, CharacterRow character) => player.Session.Send(TitleRules.List(character, World));

    private void OnChange(Player player, CS_CharTitleChange request)
    {
        if (player.Character is not { } character)
            return;
        bool changed = CanWear(character, request.titleIndex) && character.TitleIndex != request.titleIndex;
        if (changed)
        {
            character.TitleIndex = request.titleIndex;
            Accounts.Save();
        }
        player.Session.Send(new SC_CharTitleChange { charNo = character.CharNo, currTitleIndex = character.TitleIndex });
        if (changed)
            player.Session.Send(new SC_CharacterStatusHost { charNo = character.CharNo, statusData = CharacterSheet.Status(character) });
    }

    private bool CanWear(CharacterRow character, int index) =>
        index == 0 || (character.Titles.Find(title => title.Index == index) is { } held && !TitleRules.IsExpired(held, World));
}
