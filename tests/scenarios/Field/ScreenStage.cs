using System.Collections.Concurrent;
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
    // A seat's orders and what has been done of them (see ScreenSeat), and the stage whose Ready is awaited.
    private ConcurrentQueue<string>? m_orders, m_done;
    private ScreenStage? m_next;

    private enum Step { Login, Select, Field, Open }

    /// <summary>The order that closes every page and popup above the field's own.</summary>
    internal const string CloseOrder = "close";

    /// <summary>
    /// Where the orders of the seat whose client keeps its data in <paramref name="dataFolder"/> wait, and where the
    /// stage says it has carried one out: a process-wide slot holding the two queues, since the test's side and the
    /// client's load context share no type of their own.
    /// </summary>
    internal static string OrdersSlot(string dataFolder) =>
        nameof(ScreenStage) + " orders " + Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));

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
            case Step.Open:
                TakeOrders();
                return;
        }
    }

    /// <summary>
    /// Carries out a seat's orders one after another (see <see cref="ScreenSeat"/>): a screen opens as its own stage
    /// opens it, once that stage's <see cref="Ready"/> holds; the close order takes the field back to its own page.
    /// </summary>
    private void TakeOrders()
    {
        if (this is not Seat)
            return;
        if (m_orders is null && AppContext.GetData(OrdersSlot(Application.Platform.DataFolder)) is ConcurrentQueue<string>[] queues)
            (m_orders, m_done) = (queues[0], queues[1]);
        if (m_next is null && m_orders is not null && m_orders.TryDequeue(out var order))
        {
            if (order == CloseOrder)
            {
                CloseAll();
                m_done!.Enqueue(order);
                return;
            }
            m_next = (ScreenStage)Activator.CreateInstance(typeof(ScreenStage).Assembly.GetType(order, throwOnError: true)!)!;
        }
        if (m_next is not { } next || !next.Ready())
            return;
        next.Open();
        m_next = null;
        m_done!.Enqueue(next.GetType().FullName!);
    }

    /// <summary>
    /// Back to the field's own page, and every popup and dialog of the player's layer closed as its own close does;
    /// the field's buttons stay.
    /// </summary>
    private static void CloseAll()
    {
        if (UIManager.instance is not { } ui || !ui.IsAlive())
            return;
        ui.PageController.BackTo<UIPage_InGameField>();
        foreach (var layer in new[] { UIFrame.SubLayer.POPUP, UIFrame.SubLayer.DIALOG })
        {
            if (ui.GetLayerTransform(UIFrame.Layer.USER, layer) is not { } node)
                continue;
            for (int i = node.ChildCount - 1; i >= 0; i--)
            {
                if (node.GetChild(i).GetComponent<UIBase>() is { } open && open.IsAlive() && open.SceneObject.ActiveSelf)
                    open.Close();
            }
        }
    }

    /// <summary>Moves the stage on once a frame; each scene load brings one of its own.</summary>
    public sealed class Stepper : Behaviour
    {
        protected override void LateUpdate() => s_stage?.Advance();
    }

    /// <summary>A client that stays in the field for a seat's tests, and opens what they ask for, one at a time.</summary>
    public sealed class Seat : ScreenStage
    {
        protected override void Open()
        {
        }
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
    /// The quest page, as the menu's quest button opens it, once the character's quests have come, so that a test of
    /// what the page shows does not hang on when they come.
    /// </summary>
    public sealed class Quests : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Quest>(true);

        protected override bool Ready() => QuestsHaveCome();
    }

    /// <summary>The quest page opened as soon as the field's buttons stand, before the character's quests have come.</summary>
    public sealed class QuestsBeforeTheyCome : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Quest>(true);

        protected override bool Ready() => !QuestsHaveCome();
    }

    private static bool QuestsHaveCome() =>
        QuestManager.instance is { } quests && quests.IsAlive() && quests.GetActiveQuestGroupListSortByQuestType().Any();

    /// <summary>The friends' page, as the menu's friends button opens it.</summary>
    public sealed class Friends : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Friend>(true);
    }

    /// <summary>The guild's page, as the menu's guild button opens it: the joining tabs for a character of no guild.</summary>
    public sealed class Guild : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Guild>(true);
    }

    /// <summary>The rune screen, as the menu's rune button opens it.</summary>
    public sealed class Runes : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Rune>(true);
    }

    /// <summary>
    /// The dungeons' list, as the battle menu's dungeon button opens it: the dungeons' information is asked for, and
    /// the list opens on the answer.
    /// </summary>
    public sealed class Dungeons : ScreenStage
    {
        protected override void Open()
        {
            Singleton<IndunManager>.instance.Reserve_IndunInfo_OpenDungeonUIPage(null);
            PacketFlow_Indun.CS_IndunInfo(0);
        }
    }

    /// <summary>The smithy on its level-up tab, as a mission's shortcut opens it over the character screen.</summary>
    public sealed class Smithy : ScreenStage
    {
        protected override void Open() => UtilCode.Open_UIPage_Inventory(Ostrel.UI.UI_ItemDevelopment.DevTypes.Levelup);
    }

    /// <summary>The shop, as the menu's shop button opens it.</summary>
    public sealed class Shop : ScreenStage
    {
        protected override void Open() => Pages?.Open<UIPage_Shop>(true);
    }
}
