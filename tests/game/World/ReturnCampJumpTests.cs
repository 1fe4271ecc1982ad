/*
 * Feeds return camp packets straight into PacketFlow and checks where the player stands, which
 * return point SceneManager holds and what the ticker shows. The constructor must write the scene
 * row and create the player before it enters the field and loads its one camp, area 7. Both tests
 * build server indexes as the map number times 10000 plus the local area number.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.Tests.Actors;
using Ostrel.Tests.UI;
using Ostrel.Tests.UI.Hud;
using Share;

namespace Ostrel.Tests.World;

/// <summary>
/// The server's return to camp places the player at the camp area it names; a camp the character newly reached becomes
/// the return point, and the message ticker says so.
/// </summary>
public sealed class ReturnCampJumpTests : EngineTest, IDisposable
{
    private const int Field = 1001;

    private readonly AreaFixture m_areas;
    private readonly CharacterObject m_player;

    public ReturnCampJumpTests()
    {
        m_areas = new AreaFixture();
        SceneTables.Write(new SceneData { SceneID = Field, Type = SceneData.SceneType.Field, SceneFileName = "F1", SceneName = "들판" });
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        m_player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        // As after the start-up: the manager builds no scene of its own when it starts.
        App.GameAppTests.IntroUsed = true;
        AreaFixture.InScene(Field, E_REALM.NONE);
        m_areas.Load(Field, AreaFixture.Row(7, AreaStateTypes.Sanctuary, type: AreaTypes.Camp));
        Host.StepFrames(1);
    }

    /// <summary>
    /// Characters go first, then the areas, then the inherited clean-up, which the unqualified
    /// Dispose call reaches without recursing.
    /// </summary>
    void IDisposable.Dispose()
    {
        CharacterManager.ClearCharacterList();
        m_areas.Dispose();
        Dispose();
    }

    /// <summary>
    /// Packs the area into the server's index: area 7 of map 1001 becomes 10010007.
    /// </summary>
    private static SC_ReturnCampJump Jump(int areaID) => new() { eResult = E_RESULT.SUCCESSED, returnCampAreaIndex = (uint)(Field * 10000 + areaID) };

    [Fact]
    public void AJumpToACampTheMapLacksLeavesThePlayerWhereItStandsAndSaysSo()
    {
        Assert.Same(m_player, CharacterManager.Player);
        var before = m_player.Transform.Position;
        // Area 9 was not loaded, so the lookup fails, the position stays and a warning names the
        // local number 9 rather than 10010009.
        PacketFlow.Recv_SC_ReturnCampJump(Jump(9));
        Assert.Equal(before, m_player.Transform.Position);
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("area 9", StringComparison.Ordinal));

        // The same call with the loaded camp moves the player, which shows that the earlier
        // stillness came from the missing area.
        PacketFlow.Recv_SC_ReturnCampJump(Jump(7));
        Assert.Equal(70f, m_player.Transform.Position.X, 1);
    }

    /// <summary>
    /// Builds the ticker's layout and adds its lines, since the test reads the entries of
    /// m_Messages and m_Texts.
    /// </summary>
    private static SceneObject TickerLayout()
    {
        var layout = UIRoot.Layout<UI_Alarm_Message>("UI_Alarm_Message", UIFrame.SubLayer.SYSTEM);
        TickerLines.Add(layout.GetComponent<UI_Alarm_Message>()!, layout);
        return layout;
    }

    [Fact]
    public void ACampNewlyReachedBecomesTheReturnPointInWhiteOnTheTickerAndAnOldOneChangesNothing()
    {
        var ui = UIRoot.Make();
        // The layout has to be registered before the ticker is requested; the frames stepped
        // afterwards let the asynchronous request finish before GetLoadedUI is read.
        BuiltInResources.Register("UI/Prefab/UI_Alarm_Message", TickerLayout());
        ui.GetOrNewAsync<UI_Alarm_Message>(null);
        Host.StepFrames(2);
        var ticker = ui.GetLoadedUI<UI_Alarm_Message>()!;
        var scenes = SceneManager.instance!;
        scenes.ReturnCampAreaServerIndex = Field * 10000 + 7;

        // isNewReturnCamp is left false here, so the index stays at area 7 and no ticker line
        // lights up.
        PacketFlow.Recv_SC_ReturnCampChangeArea(new SC_ReturnCampChangeArea { mapIndex = Field, returnCampAreaIndex = Field * 10000 + 3 });
        Assert.Equal(Field * 10000 + 7, scenes.ReturnCampAreaServerIndex);
        Assert.All(ticker.m_Messages, line => Assert.False(line!.SceneObject.ActiveSelf));

        PacketFlow.Recv_SC_ReturnCampChangeArea(new SC_ReturnCampChangeArea
        {
            mapIndex = Field,
            returnCampAreaIndex = Field * 10000 + 3,
            isNewReturnCamp = true,
        });
        // The full server index 10010003 is stored, and the local index 3 is read from it.
        Assert.Equal(Field * 10000 + 3, scenes.ReturnCampAreaServerIndex);
        Assert.Equal(3, scenes.ReturnCampAreaIndex);
        Assert.True(ticker.m_Messages[0]!.SceneObject.ActiveSelf);
        Assert.Equal("<color=#FFFFFF>주둔지에 도착하여 귀환 포인트가 활성화되었습니다.</color>", ticker.m_Texts[0]!.Text);
    }
}
