/*
 * Runs the contents page, whose buttons act along two routes. Tutorial reset, dungeon clear and
 * bot creation are attached in Start, detached in OnDestroy, and go to the server through
 * CheatManager. Moving to a map and playing a cutscene send no cheat: they parse a typed index and
 * call the scene or cutscene manager directly.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>Cheats on contents: tutorial reset, dungeon clear, party bots; and moving to a map or playing a cutscene.</summary>
[Authored]
public class UI_Cheat_Contents : UIBase
{
    public const string TITLE = "알림";
    public const string INVALID_MAP = "올바르지 않은 입력입니다.";
    public const string MISSING_MAP = "입력한 mapIndex는 존재하지 않습니다.";
    public const string NOT_A_FIELD = "필드타입의 맵만 이동이 가능합니다.";

    public InputField? m_mapIndexInput;
    public InputField? m_movieSceneIndexInput;
    public InputField? m_botIndexInput;
    public Button? m_tutorialResetBtn;
    public Button? m_dungeonClearBtn;
    public Button? m_createBotBtn;

    protected override void Start()
    {
        Wire(m_tutorialResetBtn, OnClickTutorialReset, true);
        Wire(m_dungeonClearBtn, OnClickDungeonClear, true);
        Wire(m_createBotBtn, OnClickCreateBot, true);
    }

    protected override void OnDestroy()
    {
        Wire(m_tutorialResetBtn, OnClickTutorialReset, false);
        Wire(m_dungeonClearBtn, OnClickDungeonClear, false);
        Wire(m_createBotBtn, OnClickCreateBot, false);
    }

    /// <summary>
    /// Adding and removing share this method so that both lists stay alike. Delegates made from the
    /// same method and instance compare equal, so removal can name the listener again without a
    /// stored reference.
    /// </summary>
    private static void Wire(Button? button, Action onClick, bool on)
    {
        // An unassigned button is skipped, as is one already destroyed when OnDestroy runs.
        if (!button.IsAlive())
            return;
        if (on)
            button!.OnClick.AddListener(onClick);
        else
            button!.OnClick.RemoveListener(onClick);
    }

    private static string Text(InputField? input) => input.IsAlive() ? input!.Text : "";

    public void OnClickTutorialReset() => CheatManager.instance?.SendPacket(E_CHEAT_TYPE.TUTORIAL_RESET, "");

    /// <summary>Only inside a dungeon; the result popup then leaves for the last field.</summary>
    public void OnClickDungeonClear()
    {
        var cheats = CheatManager.instance;
        if (SceneManager.instance?.m_curSceneData is not { } scene || !cheats.IsAlive())
            return;
        // A scene without a row in the dungeon rule table is no dungeon: nothing is sent and the
        // flag stays as it was.
        if (Singleton<IndunRuleDataTable>.instance.GetItemFromPool(scene.SceneID) is null)
            return;
        // Set before sending, so it is already in place when the answer or the result popup comes.
        cheats.m_DungeonClearSent = true;
        cheats.SendPacket(E_CHEAT_TYPE.DUNGEON_CLEAR, scene.SceneID);
    }

    /// <summary>
    /// The text goes out unparsed, and as an empty text when the input is missing.
    /// </summary>
    public void OnClickCreateBot() => CheatManager.instance?.SendPacket(E_CHEAT_TYPE.PARTY_BOT_TEST, Text(m_botIndexInput));

    /// <summary>
    /// Checks in turn that the text is a number, that the scene exists and that it is a field, each
    /// with its own message; only then does the scene change.
    /// </summary>
    public void OnClickMoveMapBtn()
    {
        if (!int.TryParse(Text(m_mapIndexInput), NumberStyles.Integer, CultureInfo.InvariantCulture, out int sceneId))
        {
            UI_NMessageBox.Show(TITLE, INVALID_MAP);
            return;
        }
        if (Singleton<SceneDataTable>.instance.Get(sceneId) is not { } scene)
        {
            UI_NMessageBox.Show(TITLE, MISSING_MAP);
            return;
        }
        var scenes = SceneManager.instance;
        // A missing SceneManager gives the same message as a map that is not a field.
        if (!scenes.IsAlive() || !scenes.IsFieldScene(scene))
        {
            UI_NMessageBox.Show(TITLE, NOT_A_FIELD);
            return;
        }
        scenes.GoToScene(sceneId);
    }

    /// <summary>Plays the cutscene of the typed index and hides the cheat panel.</summary>
    public void OnClickPlayMovieScene()
    {
        if (int.TryParse(Text(m_movieSceneIndexInput), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
        {
            if (MovieSceneManager.instance.IsAlive())
                MovieSceneManager.instance.PlayMoveSceneDirectly(index, null);
        }
        // Runs even when the index did not parse, so the panel closes either way. It is looked up
        // among the parents because this page sits inside it.
        var panel = GetComponentInParent<UI_Cheat>();
        if (panel.IsAlive())
            panel!.OnClick_Close();
    }
}
