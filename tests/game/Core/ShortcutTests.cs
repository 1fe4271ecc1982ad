using Hearth;
using Share;

namespace Ostrel.Tests.Core;

public class ShortcutTests : EngineTest
{
    private static int Loads(string name, Action run)
    {
        int loads = 0;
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
        UserDataStorage.ConflictInfo.AddListenerDelegate((_, _) => calls++, false, ParameterType.None);
        UtilCode.ExcuteShortcutEx(CONTENTS_ACTION.CONFLICT_PLAY, [], [], 0);
        UserDataStorage.ConflictInfo.Value = new ConflictInformation();
        Assert.Equal(1, calls);
        UserDataStorage.ConflictInfo.Clear();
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
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Error);
    }
}
