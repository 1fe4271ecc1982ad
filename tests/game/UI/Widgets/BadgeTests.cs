/*
 * Checks how red-dot style indicators travel from one model to its groups and on to listeners.
 * Each test fetches models through the static IndicatorManager, changes their state or feeds them
 * events, and then reads the result back from the model, the manager or a recorded list. The
 * component made in the constructor is the hub those static calls rely on, so it has to exist
 * before a model is requested. Login, content limits, delayed calls and disposal are covered as
 * well, because each of them changes what a model reports.
 */
using Hearth;

namespace Ostrel.Tests.UI.Widgets;

public class BadgeTests : EngineTest
{
    private readonly IndicatorManager m_hub;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test body starts with its
    /// own hub. A frame is stepped here so that the hub has been through one engine update before
    /// its models are used.
    /// </summary>
    public BadgeTests()
    {
        m_hub = new SceneObject("Hub").AddComponent<IndicatorManager>();
        Host.StepFrames(1);
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler. If the manager has no model of this type
    /// for the target, the test fails at the first member access instead of here.
    /// </summary>
    private static T Model<T>(IndicatorTarget target) where T : IndicatorInformation =>
        IndicatorManager.GetIndicatorInformation<T>(target)!;

    [Fact]
    public void AModelRaisesOnlyRealChangesAndCarriesTheLockOfItsContentLimit()
    {
        var rune = Model<RuneIndicatorInformation>(IndicatorTarget.Rune);
        int raised = 0;
        rune.OnIndicatorStateChanged += _ => raised++;
        // The same state is set twice but may count once: the event reports a change of value, not
        // a call to the setter.
        rune.SetIndicatorState(IndicatorState.New);
        rune.SetIndicatorState(IndicatorState.New);
        Assert.Equal(1, raised);
        rune.IsContentLimited = true;
        rune.SetIndicatorState(IndicatorState.Attention);
        Assert.Equal(IndicatorState.Attention | IndicatorState.Lock, rune.IndicatorState);
        // The manager must agree with the model, and the number pins the combined flags: Attention
        // and Lock together make 6, so renumbering either one would show up here.
        Assert.Equal(6, (int)IndicatorManager.GetIndicatorState(IndicatorTarget.Rune));
    }

    [Fact]
    public void GroupsCombineUnlockedMembersAndTheBattleGroupReachesTheMainMenuInOnePass()
    {
        // Both listeners write to one list, so the assertion checks order as well as content. They
        // are added without the immediate call, which keeps the list empty until Arena changes.
        var heard = new List<(IndicatorTarget, IndicatorState)>();
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Battle, s => heard.Add((IndicatorTarget.Battle, s)), false);
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.MainMenu, s => heard.Add((IndicatorTarget.MainMenu, s)), false);
        Model<ArenaIndicatorInformation>(IndicatorTarget.Arena).SetIndicatorState(IndicatorState.New);
        Assert.Equal([(IndicatorTarget.Battle, IndicatorState.New), (IndicatorTarget.MainMenu, IndicatorState.New)], heard);
        // Arena's state reached MainMenu, yet MainMenu does not contain Arena. The state passed
        // through Battle, so Contains answers for the group's own entries and does not search
        // nested groups.
        Assert.False(IndicatorTarget.MainMenu.Contains(IndicatorTarget.Arena));
        Assert.True(IndicatorTarget.MainMenu.Contains(IndicatorTarget.Battle));

        // A group joins its members' flags instead of picking the strongest: New from Arena and
        // Attention from Shop are both visible in MainMenu.
        Model<ShopIndicatorInformation>(IndicatorTarget.Shop).SetIndicatorState(IndicatorState.Attention);
        Assert.Equal(IndicatorState.New | IndicatorState.Attention, IndicatorManager.GetIndicatorState(IndicatorTarget.MainMenu));

        var skill = Model<SkillIndicatorInformation>(IndicatorTarget.Skill);
        skill.IsContentLimited = true;
        skill.SetIndicatorState(IndicatorState.New);
        // Shop is set to Attention again, now under a limit, so its state carries Lock and the
        // group must leave it out. MainMenu therefore loses Attention and keeps the New that Arena
        // still supplies.
        var shop = Model<ShopIndicatorInformation>(IndicatorTarget.Shop);
        shop.IsContentLimited = true;
        shop.SetIndicatorState(IndicatorState.Attention);
        Assert.Equal(IndicatorState.New, IndicatorManager.GetIndicatorState(IndicatorTarget.MainMenu));
        Assert.Equal(IndicatorState.No, IndicatorManager.GetIndicatorState(IndicatorTarget.CharacterInfo));
        Assert.Equal(IndicatorState.No, IndicatorManager.GetIndicatorState(IndicatorTarget.Event));
    }

    [Fact]
    public void AListenerIsAddedOnceAndOnlyItHearsTheImmediateCall()
    {
        // The state is set before anyone listens, so the immediate call has something other than
        // No to deliver.
        Model<MailIndicatorInformation>(IndicatorTarget.Mail).SetIndicatorState(IndicatorState.New);
        var calls = new List<string>();
        var owner = new Listener(calls);
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Mail, s => calls.Add("other " + s), false);
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Mail, owner.Hear, true);
        // This second method group is a new delegate object, but delegates compare equal when
        // target and method match. It is therefore taken as a duplicate, and the later change
        // yields a single "owner No".
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Mail, owner.Hear, false);
        Assert.Equal(["owner New"], calls);
        // Same method but another target instance, so this delegate is not equal to the registered
        // one and the removal must leave the owner subscribed.
        IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.Mail, new Listener(calls).Hear);
        Model<MailIndicatorInformation>(IndicatorTarget.Mail).SetIndicatorState(IndicatorState.No);
        Assert.Equal(["owner New", "other No", "owner No"], calls);
        IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.Mail, owner.Hear);
        Model<MailIndicatorInformation>(IndicatorTarget.Mail).SetIndicatorState(IndicatorState.New);
        // Listeners are called in the order they were added, so a surviving owner would have
        // written the last entry. Finding "other New" there shows the owner is gone.
        Assert.Equal("other New", calls[^1]);
    }

    /// <summary>
    /// A named method on an instance lets a test form equal delegates from one object and unequal
    /// ones from two, while both objects write to the same list.
    /// </summary>
    private sealed class Listener(List<string> calls)
    {
        public void Hear(IndicatorState state) => calls.Add("owner " + state);
    }

    /// <summary>
    /// Login takes two steps: the selection is only remembered, and the model takes the character
    /// when that same object is created. An arrival that does not match the selection is ignored.
    /// </summary>
    [Fact]
    public void ModelsLogInOnlyWhenTheSelectedCharacterAppearsAndLogOutOnANewSelection()
    {
        var mail = Model<MailIndicatorInformation>(IndicatorTarget.Mail);
        var selected = new CharacterObjectData();
        mail.OnSelectedCharacterChanged(selected);
        Assert.Null(mail.CharacterObjectData);
        mail.OnPlayerCreated(new CharacterObjectData());
        Assert.False(mail.IsLoggedIn);
        mail.OnPlayerCreated(selected);
        Assert.Same(selected, mail.CharacterObjectData);
        mail.SetIndicatorState(IndicatorState.New);
        // Choosing another character logs the old one out at once, which clears the state as well,
        // without waiting for the new one to arrive.
        mail.OnSelectedCharacterChanged(new CharacterObjectData());
        Assert.Equal(IndicatorState.No, mail.IndicatorState);
        Assert.Null(mail.CharacterObjectData);
    }

    [Fact]
    public void AContentLimitUpdateLeavesModelsWithoutALimitAlone()
    {
        // With no content-limit rows every content is locked.
        using var tables = new Ostrel.Tests.Data.TableFolder();
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<ContentLimitData>());
        Singleton<ContentLimitDataTable>.instance.LoadPool();
        var friend = Model<FriendIndicatorInformation>(IndicatorTarget.Friend);
        var guild = Model<GuildIndicatorInformation>(IndicatorTarget.Guild);
        // Both models start from false, so the update's effect is visible: Guild turns to locked
        // under the empty table, while Friend has to keep the value set here.
        friend.IsContentLimited = false;
        guild.IsContentLimited = false;
        m_hub.OnUpdateContentLimit(new ContentLimitInformation(), ParameterType.None);
        Assert.False(friend.IsContentLimited);
        Assert.True(guild.IsContentLimited);
    }

    [Fact]
    public void TheRewardTargetFollowsTheDailyRewardModel()
    {
        m_hub.OnRewardStateUpdated(new DailyRewardInformation(), ParameterType.None);
        Assert.Equal(IndicatorState.No, IndicatorManager.GetIndicatorState(IndicatorTarget.Reward));
        // One true entry in the first list is enough for Attention, and the state also rises to
        // the MainMenu group.
        m_hub.OnMissionStateUpdated([false, true], [], []);
        Assert.Equal(IndicatorState.Attention, IndicatorManager.GetIndicatorState(IndicatorTarget.Mission));
        Assert.Equal(IndicatorState.Attention, IndicatorManager.GetIndicatorState(IndicatorTarget.MainMenu));
    }

    [Fact]
    public void ATimedModelKeepsOnlyItsLastDelayedCallAndItsDisposeLogsOutAndUnsubscribes()
    {
        // A character's arrival makes the shop's model look for free products: a shop without tabs has none.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.ShopDisplayTabData>());
        var shop = Model<ShopIndicatorInformation>(IndicatorTarget.Shop);
        var calls = new List<string>();
        shop.DelayedCall(1, () => calls.Add("first"));
        // The second request replaces the first, although both would be due within the 1.2 seconds
        // that follow.
        shop.DelayedCall(1, () => calls.Add("second"));
        Host.RunFor(1.2);
        Assert.Equal(["second"], calls);

        var selected = new CharacterObjectData();
        shop.OnSelectedCharacterChanged(selected);
        shop.OnPlayerCreated(selected);
        shop.SetIndicatorState(IndicatorState.New);
        int raised = 0;
        // The counter is attached after New was set, so the only event it can count before Dispose
        // returns is the one from the logout.
        shop.OnIndicatorStateChanged += _ => raised++;
        shop.DelayedCall(1, () => calls.Add("late"));
        shop.Dispose();
        Host.RunFor(1.2);
        Assert.Equal(["second"], calls);
        Assert.False(shop.IsLoggedIn);
        Assert.Null(shop.CharacterObjectData);
        Assert.Equal(1, raised);
        // Dispose has dropped the subscribers, so this change no longer reaches the counter and it
        // stays at 1.
        shop.SetIndicatorState(IndicatorState.Attention);
        Assert.Equal(1, raised);
    }
}
