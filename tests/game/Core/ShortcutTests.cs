/*
 * Tests the shortcuts that send the player to another screen or back to the start-up scene. The
 * constructor gives the content limits an empty table, because shortcuts consult it. Scene loads
 * are counted through a temporary listener, and the other tests check that a shortcut leaves
 * listeners alone and logs no error.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Core;

public class ShortcutTests : EngineTest, IDisposable
{
    // Shortcuts ask the content limits first; with no rows every content stays locked.
    private readonly TableFolder m_tables = new();

    public ShortcutTests()
    {
        // The order matters: the table folder already exists, since field initializers run before
        // any constructor body, and the empty table must be written before LoadPool reads it.
        TableHelper.WriteBinary(new List<ContentLimitData>());
        Singleton<ContentLimitDataTable>.instance.LoadPool();
    }

    /// <summary>
    /// This hides the base method instead of overriding it. Naming IDisposable again on the class
    /// makes a call through the interface land here, so the base clean-up must be called
    /// explicitly.
    /// </summary>
    public new void Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    private static int Loads(string name, Action run)
    {
        int loads = 0;
        // The scene is registered with an empty builder, so loading it needs no real content.
        Scenes.Register(name, () => { });
        void Count(Scene scene)
        {
            if (scene.Name == name)
                loads++;
        }
        Scenes.SceneLoaded += Count;
        try
        {
            run();
        }
        finally
        {
            // The event is static, so a listener left behind by a failing run would keep counting
            // in later tests.
            Scenes.SceneLoaded -= Count;
            Scenes.Unregister(name);
        }
        return loads;
    }

    [Fact]
    public void GoingBackToTheIntroLoadsTheStartUpScene()
    {
        Assert.Equal(1, Loads("Intro", () =>
        {
            UtilCode.GoIntro();
            Host.StepFrames(2);
        }));
    }

    [Fact]
    public void AFatalErrorEndsInTheStartUpSceneWithoutAMessageBoxToWaitFor()
    {
        // Without a message box to close, nothing would ever take the player back: the scene loads at once.
        Assert.Equal(1, Loads("Intro", () =>
        {
            UtilCode.ShowErrorAndGoIntro("서버와의 연결이 끊어졌습니다.");
            Host.StepFrames(2);
        }));
    }

    [Fact]
    public void AConflictShortcutListensOnceAndLetsGo()
    {
        int calls = 0;
        void Count(ConflictInformation _, ParameterType __) => calls++;
        // With false the listener is not called on being added, so the count starts at 0 and the
        // single notification below must bring it to exactly 1, even with the shortcut run in
        // between.
        UserDataStorage.ConflictInfo.AddListenerDelegate(Count, false, ParameterType.None);
        UtilCode.ExcuteShortcutEx(CONTENTS_ACTION.CONFLICT_PLAY, [], [], 0);
        UserDataStorage.ConflictInfo.NotifyValueChange(ParameterType.None);
        Assert.Equal(1, calls);
        // The session's models are never replaced nor emptied of their value; only this test's listener goes.
        UserDataStorage.ConflictInfo.RemoveListenerDelegate(Count);
    }

    [Theory]
    [InlineData(CONTENTS_ACTION.GET_CONSUME_ITEM)]
    [InlineData(CONTENTS_ACTION.KILL_MOB)]
    [InlineData(CONTENTS_ACTION.GET_HONOR)]
    [InlineData(CONTENTS_ACTION.SHOP_BUY_ITEM)]
    [InlineData(CONTENTS_ACTION.ARENA_PLAY)]
    [InlineData((CONTENTS_ACTION)12345)]
    public void ShortcutsWithoutTheirScreensEndQuietly(CONTENTS_ACTION action)
    {
        UtilCode.ExcuteShortcutEx(action, [], [0], 0);
        // Ending quietly means no exception and nothing logged at Error or above; lower levels are
        // allowed.
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Error);
    }
}
