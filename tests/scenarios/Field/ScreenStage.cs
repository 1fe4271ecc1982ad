using Hearth;
using Ostrel.Driver;
using Ostrel.Network;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// A screen opened on a headless client against a realm whose state the test seeded, without the walk through the
/// login and lobby screens: the client starts as it always does (its tables, its server list, its own scenes), and once
/// each of its steps is ready the stage calls the code that step's press would have called. The login screen's choice
/// of the recent server goes out through the screen's own handler, the character's selection through the client's own
/// login flow, and once the field's buttons stand the stage opens its screen as the game's menu opens it.
/// </summary>
/// <remarks>
/// Each screen has a stage of its own, a type with a parameterless constructor, since the stage runs inside the
/// player's load context and takes nothing from the test but its type. What the test reads and presses afterwards
/// goes through the player's screen as in any other scenario.
/// </remarks>
public abstract class ScreenStage : IClientSetup
{
    // The stage of this client: statics live once per load context, so once per player.
    private static ScreenStage? s_stage;
    private Step m_step;

    private enum Step { Login, Select, Field, Open }

    public void Prepare()
    {
        s_stage = this;
        Scenes.SceneLoaded += _ => new SceneObject(nameof(ScreenStage)).AddComponent<Stepper>();
    }

    /// <summary>Opens the stage's screen as the game does; the field's HUD stands when this runs.</summary>
    protected abstract void Open();

    /// <summary>Whether what the screen reads once, as it opens, has come from the server; the field's HUD is enough by default.</summary>
    protected virtual bool Ready() => true;

    /// <summary>
    /// Brings a guest of <paramref name="realm"/> with <paramref name="character"/> seeded (see
    /// <see cref="FieldEntrance.FirstStart"/>) into field <paramref name="mapIndex"/> and opens the screen of
    /// <typeparamref name="TStage"/>, returning once the character stands in the field; the screen opens in the frames
    /// after.
    /// </summary>
    public static Player Enter<TStage>(Realm realm, E_REALM side, CharacterRow character, uint mapIndex,
        Action<CharacterRow>? seeded = null) where TStage : ScreenStage, new()
    {
        var (folder, _) = FieldEntrance.FirstStart(realm, side, character, seeded);
        var player = realm.Join(new PlayerOptions { DataFolder = folder, Setup = typeof(TStage), BuiltIns = true });
        player.Until(_ => FieldEntrance.InField(realm, mapIndex), timeout: 120, expectation: "the character in field " + mapIndex);
        return player;
    }

    private void Advance()
    {
        switch (m_step)
        {
            case Step.Login:
                // The recent server, as the start-up's login screen offers it to a guest who has logged in before.
                if (SceneObject.FindComponent<UI_DummyLogin>() is not { } login)
                    return;
                login.btnRecent_Click();
                m_step = Step.Select;
                return;
            case Step.Select:
                // The lobby's class screen stands once the account's characters have come; the first is the seeded one.
                if (SceneObject.FindComponent<UI_CharacterCreate>() is null || CharacterManager.CharacterObjectDataList.Value is not [var first, ..])
                    return;
                PacketFlow_Login.CS_CharacterSelect(first.CharacterNumber);
                m_step = Step.Field;
                return;
            case Step.Field:
                if (SceneObject.FindComponent<UI_PlayButtonSystem>() is null || UIManager.instance is not { } ui || !ui.IsAlive() || !Ready())
                    return;
                Open();
                m_step = Step.Open;
                return;
        }
    }

    /// <summary>Moves the stage on once a frame; each scene load brings one of its own.</summary>
    public sealed class Stepper : Behaviour
    {
        protected override void LateUpdate() => s_stage?.Advance();
    }

    private static UIPageController? Pages => UIManager.instance is { } ui && ui.IsAlive() ? ui.PageController : null;

    /// <summary>The mailbox, as the menu's mail button opens it.</summary>
    public sealed class Mailbox : ScreenStage
    {
        protected override void Open() => MailShortcut.Open();
    }

    /// <summary>The character's equipment and bag, as the menu's equipment button opens them.</summary>
    public sealed class Bag : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Inventory>(true);
    }

    /// <summary>
    /// The quest page, as the menu's quest button opens it, once the character's quests have come: the page lays out its
    /// boards as it opens and does not fill them again when the quests come after.
    /// </summary>
    public sealed class Quests : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Quest>(true);

        protected override bool Ready() =>
            QuestManager.instance is { } quests && quests.IsAlive() && quests.GetActiveQuestGroupListSortByQuestType().Any();
    }

    /// <summary>The friends' page, as the menu's friends button opens it.</summary>
    public sealed class Friends : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Friend>(true);
    }

    /// <summary>The shop, as the menu's shop button opens it.</summary>
    public sealed class Shop : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Shop>(true);
    }
}
