/*
 * Feeds server packets to GameActor and compares their effect on character 11, created as Player,
 * and character 12, created as NetPlayer. The constructor installs a recording bridge, creates
 * both characters and opens the session. Receive then serialises a packet, queues it for that
 * session and runs GameActor.Update, so a test can assert as soon as it returns. Characters,
 * revenge data and packet events are static state, which is why Dispose resets them.
 */
using Hearth;
using Ostrel.Platform;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Platform;
using QarnLib;
using Share;

namespace Ostrel.Tests.Net;

/// <summary>Field traffic about characters that must touch this account's own state only for its own character.</summary>
public sealed class LocalPlayerTrafficTests : ConnectionFixture, IDisposable
{
    private const long PlayerNumber = 11;
    private const long OtherNumber = 12;

    private readonly RecordingBridge m_bridge = new();
    private readonly Session m_session;

    public LocalPlayerTrafficTests()
    {
        NativeBridge.Install(m_bridge);
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        Assert.NotNull(CharacterManager.CreateCharacter(CharacterModelKit.Data(PlayerNumber), CharacterTypes.Player, true));
        Assert.NotNull(CharacterManager.CreateCharacter(CharacterModelKit.Data(OtherNumber), CharacterTypes.NetPlayer, true));
        m_session = OpenGameSession();
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not on the
    /// hidden base method, which therefore has to be called at the end.
    /// </summary>
    public new void Dispose()
    {
        // A revenge join whose foe never appeared would leave this handler on the static event for
        // the next test; removing one that is not subscribed does nothing.
        CharacterManager.OnCharacterCreated -= PacketFlow.OnCreateCharacter_AutoTargetting;
        UserDataStorage.RevengeInfo.Value.RevengeTargetCharacterNumber = 0;
        CharacterManager.ClearCharacterList();
        base.Dispose();
    }

    private void Receive(Packet packet)
    {
        // The packet must fit into 4096 bytes; the buffer is queued whole, with the unused rest
        // left at zero.
        var buffer = new byte[4096];
        packet.Serialize(new SerializerWriter(buffer));
        GameActor.PushPacket(m_session, packet.Id, buffer);
        GameActor.Update();
    }

    private string[] Methods => [.. m_bridge.Calls.Select(c => c.Method)];

    [Theory]
    [InlineData(PlayerNumber, true)]
    [InlineData(OtherNumber, false)]
    public void OnlyTheLocalPlayersLevelUpEarnsAchievementsAndSetsTheOfferwallLevel(long characterNumber, bool earns)
    {
        PlatformMipo.instance.EnterMipo();
        PlatformMipo.instance.IsConnectedPlatform = true;
        // Calls recorded while entering the platform are dropped, so Methods shows only what the
        // level-up packet caused.
        m_bridge.Calls.Clear();

        Receive(new SC_CharacterLevelup { charNo = characterNumber, lv = 10, statusData = [], charAllSlotSkillArr = new SkillInfo[0, 0] });

        // The new level is stored for either character; only the achievement and the offerwall
        // level depend on whose it is.
        Assert.Equal(10, CharacterManager.GetCharacterObject(characterNumber)!.CharacterData.LevelFromServer);
        Assert.Equal(earns, Methods.Contains("unlockAchievement"));
        Assert.Equal(earns, Methods.Contains("Offerwall.setUserLevel"));
    }

    [Fact]
    public void AHitPointReportWithoutAMaximumKeepsTheMaximumAndSetsTheCurrentPoints()
    {
        var data = CharacterManager.GetCharacterObject(OtherNumber)!.CharacterData;
        Receive(new SC_CharacterHP { charNo = OtherNumber, maxHP = 900, CurrentHP = 800 });
        Assert.Equal((900, 800), (data.MaxHealth.Value, data.Health.Value));

        // A maximum of 0 means not reported: 900 stays, while the current points still drop from
        // 800 to 300.
        Receive(new SC_CharacterHP { charNo = OtherNumber, maxHP = 0, CurrentHP = 300 });
        Assert.Equal((900, 300), (data.MaxHealth.Value, data.Health.Value));
    }

    [Theory]
    [InlineData(PlayerNumber, 1)]
    [InlineData(OtherNumber, 0)]
    public void OnlyTheLocalPlayersRevivalIsTheLocalPlayersResurrection(long characterNumber, int raised)
    {
        int heard = 0;
        void Heard() => heard++;
        PacketFlow.OnSCPlayerResurrectHost += Heard;
        try
        {
            Receive(new SC_CharacterResurrectHost { charNo = characterNumber, currentHP = 50 });
        }
        finally
        {
            // The event is static, so the handler has to go even when the packet throws.
            PacketFlow.OnSCPlayerResurrectHost -= Heard;
        }
        Assert.Equal(raised, heard);
    }

    [Fact]
    public void RepeatedRevengeJoinsTargetTheFoeOnceAndLeaveNoWatcherBehind()
    {
        var revenge = UserDataStorage.RevengeInfo.Value;
        revenge.RevengeTargetCharacterNumber = 77;
        var join = new SC_JoinField { eResult = E_RESULT.SUCCESSED, charNo = PlayerNumber, fieldJoinType = E_FIELD_JOIN_TYPE.REVENGE };
        Receive(join);
        // The second join repeats the first before the foe exists, which is where a second
        // subscription could pile up.
        Receive(join);

        var battle = UserDataStorage.BattleInfo;
        // Set to Manual so that Auto below can only come from the creation of character 77; the
        // target number going back to 0 shows that the foe was used up.
        battle.PlayType.Value = BattlePlayType.Manual;
        CharacterManager.CreateCharacter(CharacterModelKit.Data(77), CharacterTypes.NetPlayer, true);
        Assert.Equal(BattlePlayType.Auto, battle.PlayType.Value);
        Assert.Equal(0, revenge.RevengeTargetCharacterNumber);

        // A foe named later, without a revenge join, is not hunted by a watcher left from the earlier joins.
        battle.PlayType.Value = BattlePlayType.Manual;
        revenge.RevengeTargetCharacterNumber = 78;
        CharacterManager.CreateCharacter(CharacterModelKit.Data(78), CharacterTypes.NetPlayer, true);
        Assert.Equal(BattlePlayType.Manual, battle.PlayType.Value);
        Assert.Equal(78, revenge.RevengeTargetCharacterNumber);
    }
}
