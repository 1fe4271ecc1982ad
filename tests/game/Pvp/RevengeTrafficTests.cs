/*
 * Feeds server answers straight into the PacketFlow_PVP handlers and checks what they leave in
 * UserDataStorage.RevengeInfo, the packet locks and the screens. The revenge data is shared static
 * state, so the constructor swaps in a new RevengeInformation, and xUnit runs it before each test
 * case. Info and Member build the answers, and Numbers cuts a list down to its character numbers
 * so that order and content are compared together. The later tests pass through the revenge
 * screen, one reused list cell and the kill popups, which need their layouts or marker nodes built
 * by hand first.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.Net;
using Ostrel.Tests.UI;
using Ostrel.Tests.World;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The revenge lists as the server's answers change them.</summary>
public sealed class RevengeTrafficTests : TrafficFixture
{
    public RevengeTrafficTests()
    {
        // Without a new value here, killers left by an earlier test would merge into the lists
        // under test.
        UserDataStorage.RevengeInfo.Value = new RevengeInformation();
        RegisterHonor<UI_PlayerKill>();
        RegisterHonor<UI_PlayerKill_Infiltration>();
    }

    /// <summary>
    /// Makes a stand-alone layout for one popup type, gives it a reward label and registers it
    /// under the type's name. The registration key must match the path the popup is loaded by, so
    /// renaming a popup class also moves its key.
    /// </summary>
    private static void RegisterHonor<T>() where T : UI_PlayerKillBase
    {
        var layout = UIRoot.Layout<T>(typeof(T).Name);
        var text = new SceneObject("Reward", typeof(RectTransform), typeof(Label));
        text.Transform.SetParent(layout.Transform, false);
        // The label is linked by hand, because the popup test reads its text through rewardText.
        layout.GetComponent<T>()!.rewardText = text.GetComponent<Label>();
        BuiltInResources.Register("UI/Prefab/" + typeof(T).Name, layout);
    }

    /// <summary>
    /// Reads the storage on every use, so a handler that replaced the whole object would still be
    /// seen.
    /// </summary>
    private static RevengeInformation Revenge => UserDataStorage.RevengeInfo.Value;

    /// <summary>
    /// The user number is offset by 1000, so character 7 belongs to user 1007 and a handler that
    /// mixed up the two numbers would fail the list checks.
    /// </summary>
    private static RevengeMemberInfo Member(long charNo, int time) => new() { charNo = charNo, userNo = charNo + 1000, regEpochTime = time };

    /// <summary>
    /// Takes the counts from the array lengths so that the two agree. The cast to byte limits each
    /// list to 255 entries.
    /// </summary>
    private static SC_RevengeInfo Info(RevengeMemberInfo[] recent, RevengeMemberInfo[] memory) => new()
    {
        result = E_RESULT.SUCCESSED,
        attackerCount = (byte)recent.Length,
        attackerMemberArr = recent,
        memoryCount = (byte)memory.Length,
        memoryMemberArr = memory,
    };

    private static long[] Numbers(IReadOnlyList<RevengeInformation.KillerID> list) => [.. list.Select(entry => entry.CharacterNumber)];

    [Fact]
    public void AnotherCharactersListsReplaceTheFirstOnesWhole()
    {
        PacketFlow_PVP.SC_RevengeInfo(Info([Member(1, 10), Member(2, 20)], [Member(1, 10), Member(2, 20), Member(3, 30)]));
        // Shares no character with the first answer, so any 1, 2 or 3 left over means the lists
        // were merged instead of replaced.
        PacketFlow_PVP.SC_RevengeInfo(Info([Member(7, 70)], [Member(7, 70), Member(8, 80)]));

        Assert.Equal([7], Numbers(Revenge.RecentKillers));
        // The answer gave 7 before 8, but the list runs from newest to oldest: time 80 comes
        // before time 70.
        Assert.Equal([8, 7], Numbers(Revenge.MemoryKillers));
    }

    [Fact]
    public void TheSameListsTwiceListEveryoneOnce()
    {
        // Character 1 appears twice among the attackers, at 10 and at 40. The later time must win,
        // which puts it ahead of character 2 at 20.
        var full = Info([Member(1, 10), Member(1, 40), Member(2, 20)], [.. Enumerable.Range(1, 5).Select(i => Member(i, i * 10))]);
        PacketFlow_PVP.SC_RevengeInfo(full);
        PacketFlow_PVP.SC_RevengeInfo(full);
        // Character 3 is already remembered at time 30. Adding it at 90 must move it to the front,
        // giving 3, 5, 4, 2, 1, and not list it twice.
        PacketFlow_PVP.SC_RevengeMemoryAdd(new SC_RevengeMemoryAdd { result = E_RESULT.SUCCESSED, memoryMember = Member(3, 90) });

        Assert.Equal([1, 2], Numbers(Revenge.RecentKillers));
        Assert.Equal(40, Revenge.RecentKillers[0].EpochTime);
        Assert.Equal([3, 5, 4, 2, 1], Numbers(Revenge.MemoryKillers));
    }

    [Fact]
    public void AKillerListedAgainMovesToItsNewTime()
    {
        PacketFlow_PVP.SC_RevengeInfo(Info([Member(1, 10), Member(2, 20)], []));
        // The added and the removed character are the same one, so the removal must take only the
        // old entry at 10 and leave the new one at 30.
        PacketFlow_PVP.SC_RevengeAdd(new SC_RevengeAdd { result = E_RESULT.SUCCESSED, attackerMember = Member(1, 30), removeAttackerCharNo = 1 });

        Assert.Equal([1, 2], Numbers(Revenge.RecentKillers));
        Assert.Equal(30, Revenge.RecentKillers[0].EpochTime);
    }

    /// <summary>
    /// The memory list loses the target in both cases. The recent list loses it only when the
    /// answer says it was killed.
    /// </summary>
    [Theory]
    [InlineData(true, new long[0])]
    [InlineData(false, new long[] { 1 })]
    public void ForgettingAKilledTargetTakesItOffBothLists(bool killed, long[] recentLeft)
    {
        PacketFlow_PVP.SC_RevengeInfo(Info([Member(1, 10)], [Member(1, 10)]));
        PacketFlow_PVP.CS_RevengeMemoryRemove(1);
        PacketFlow_PVP.SC_RevengeMemoryRemove(new SC_RevengeMemoryRemove { result = E_RESULT.SUCCESSED, targetCharNo = 1, isKilled = killed });

        Assert.Empty(Revenge.MemoryKillers);
        Assert.Equal(recentLeft, Numbers(Revenge.RecentKillers));
        Assert.False(PacketLock<SC_RevengeMemoryRemove>.IsLock);
    }

    [Fact]
    public void ARefusedAnswerChangesNothingButReleasesItsLock()
    {
        PacketFlow_PVP.SC_RevengeInfo(Info([Member(1, 10)], []));
        // The request goes out first so that there is a lock for the refused answer to release.
        PacketFlow_PVP.CS_RevengeMemoryAdd(1);
        // The refused answer still carries a filled member, so an empty list afterwards shows that
        // the result was checked before the member was used.
        PacketFlow_PVP.SC_RevengeMemoryAdd(new SC_RevengeMemoryAdd { result = E_RESULT.FAILED_REVENGE_MEMORY_MAX, memoryMember = Member(1, 10) });

        Assert.Empty(Revenge.MemoryKillers);
        Assert.False(PacketLock<CS_RevengeMemoryAdd>.IsLock);
    }

    // Remembering asks the server only below five remembered targets; at five the box explains why nothing happens.
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void RememberingAsksTheServerOnlyBelowFiveTargets(int remembered, bool asked)
    {
        var killers = Enumerable.Range(1, 6).Select(i => Member(i, i * 10)).ToArray();
        // Characters 1 to 4 or 1 to 5 are remembered, never 6. The refusal at five therefore comes
        // from the count and not from 6 being on the list already.
        PacketFlow_PVP.SC_RevengeInfo(Info(killers, killers[..remembered]));
        var screen = new SceneObject("UI_Revenge", typeof(RectTransform)).AddComponent<UI_Revenge>()!;

        screen.OnClick_AddMemory(6);

        Assert.Equal(asked, PacketLock<CS_RevengeMemoryAdd>.IsLock);
        // When the server is asked no box may appear; otherwise the box must carry exactly this
        // title and text.
        Assert.Equal(asked ? null : (UI_Revenge.NOTICE_TITLE, UI_Revenge.MEMORY_FULL_TEXT), ShownBox);
    }

    [Fact]
    public void ATargetMissingFromTheLiveAnswerCountsAsGone()
    {
        PacketFlow_PVP.SC_RevengeInfo(Info([Member(1, 10), Member(2, 20)], []));
        PacketFlow_PVP.SC_RevengeListLive(new SC_RevengeListLive
        {
            result = E_RESULT.SUCCESSED,
            userInfoLiveArr = [new UserInfoSummaryLive { charNo = 1, mapIndex = 1001, gameServerIndex = 2, summaryState = E_USER_SUMMARY_STATE.FIELD },
                new UserInfoSummaryLive { charNo = 2, mapIndex = 1001, summaryState = E_USER_SUMMARY_STATE.FIELD }],
        });
        // Only character 1 is in the second answer. Character 2 must lose map 1001 from the first
        // one and end at scene 0, disconnected.
        PacketFlow_PVP.SC_RevengeListLive(new SC_RevengeListLive
        {
            result = E_RESULT.SUCCESSED,
            userInfoLiveArr = [new UserInfoSummaryLive { charNo = 1, mapIndex = 2001, gameServerIndex = 2, summaryState = E_USER_SUMMARY_STATE.FIELD }],
        });

        Assert.Equal((2001, 2), (Revenge.GetKillerInfo(1)!.sceneIndex, Revenge.GetKillerInfo(1)!.gameServerIndex));
        Assert.Equal((0, E_USER_SUMMARY_STATE.DISCONNECTED), (Revenge.GetKillerInfo(2)!.sceneIndex, Revenge.GetKillerInfo(2)!.state));
    }

    [Fact]
    public void AnUnchangedListIsAskedForOnceAMinute()
    {
        PacketFlow_PVP.SC_RevengeInfo(Info([Member(1, 10)], []));
        Revenge.RequestUpdateIfDirty();
        // This answer releases the lock of the first request. Without it, the next check could not
        // tell a skipped request from one still waiting.
        PacketFlow_PVP.SC_RevengeListSummary(new SC_RevengeListSummary { result = E_RESULT.SUCCESSED, charInfoSummaryArr = [] });
        Assert.False(PacketLock<CS_RevengeList>.IsLock);

        Revenge.RequestUpdateIfDirty();
        Assert.False(PacketLock<CS_RevengeList>.IsLock);

        // One second past the minute, so the next call may ask again.
        Host.Advance(61);
        Revenge.RequestUpdateIfDirty();
        Assert.True(PacketLock<CS_RevengeList>.IsLock);
    }

    private const int RevengeField = 1001;
    private const int SafeField = 2001;

    /// <summary>
    /// Builds a cell whose label and markers are child nodes linked by hand, since no prefab
    /// supplies them.
    /// </summary>
    private static UI_RevengeListItem Cell()
    {
        var cell = new SceneObject("Cell", typeof(RectTransform)).AddComponent<UI_RevengeListItem>();
        SceneObject Marker(string name)
        {
            var node = new SceneObject(name, typeof(RectTransform));
            node.Transform.SetParent(cell.Transform, false);
            return node;
        }
        cell.levelAndName = Marker("LevelAndName").AddComponent<Label>();
        cell.stateEnable = Marker("Enable");
        cell.stateDisable = Marker("Disable");
        cell.stateDisconnect = Marker("Disconnect");
        cell.selected = Marker("Selected");
        return cell;
    }

    /// <summary>
    /// Scene 0 shows the disconnect marker, the revenge field the enable marker and the other field
    /// the disable marker, whatever the cell showed before.
    /// </summary>
    [Theory]
    [InlineData(RevengeField, 0, false, false, true)]
    [InlineData(SafeField, 0, false, false, true)]
    [InlineData(0, RevengeField, true, false, false)]
    [InlineData(RevengeField, SafeField, false, true, false)]
    public void AReusedCellShowsOnlyTheWhereaboutsOfItsNewCharacter(int before, int after, bool enable, bool disable, bool disconnect)
    {
        // The cell is given only a scene index, so both scenes must be in the table before the
        // first UpdateView.
        SceneTables.Write(new SceneData { SceneID = RevengeField, Type = SceneData.SceneType.Field, IsRevenge = 1 },
            new SceneData { SceneID = SafeField, Type = SceneData.SceneType.Field });
        var cell = Cell();
        cell.UpdateView(new RevengeTargetInfo { CharacterNumber = 1, CharacterNickName = "검객", characterLv = 30, sceneIndex = before }, 0);
        // The second argument equals the character number only in this call, and this is the call
        // after which the selected marker must be on.
        cell.UpdateView(new RevengeTargetInfo { CharacterNumber = 2, CharacterNickName = "은빛바람", characterLv = 12, sceneIndex = after }, 2);

        Assert.Equal((enable, disable, disconnect),
            (cell.stateEnable!.ActiveSelf, cell.stateDisable!.ActiveSelf, cell.stateDisconnect!.ActiveSelf));
        Assert.Equal(("Lv.12 은빛바람", true), (cell.levelAndName!.Text, cell.selected!.ActiveSelf));
    }

    /// <summary>
    /// Both parts are added up, 10 + 5 = 15. A second part of zero picks the infiltration popup,
    /// and two zeros open none.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15, "UI_PlayerKill")]
    [InlineData(10, 0, 10, "UI_PlayerKill_Infiltration")]
    [InlineData(0, 0, 0, null)]
    public void AKillsHonourJoinsTheCharacterAndPicksItsPopup(int first, int second, long added, string? popup)
    {
        var account = new AccountInformation { SelectedCharacter = new CharacterInfo { CharacterObjectData = new CharacterObjectData() } };
        UserDataStorage.AccountInfo.Value = account;
        PacketFlow_PVP.SC_KillPlayerReward(new SC_KillPlayerReward { honorArr = [first, second] });
        Host.StepFrames(2);

        Assert.Equal(added, account.SelectedCharacter.Honor);
        // Looks at both popup types, so a wrong popup or a second one beside the right one fails
        // the comparison.
        var shown = new UI_PlayerKillBase?[] { Ui.Get<UI_PlayerKill>(), Ui.Get<UI_PlayerKill_Infiltration>() }
            .Where(p => p.IsAlive() && p!.SceneObject.ActiveSelf).Select(p => (p!.GetType().Name, p.rewardText!.Text));
        Assert.Equal(popup is null ? [] : [(popup, "명예 +" + added)], shown);
    }
}
