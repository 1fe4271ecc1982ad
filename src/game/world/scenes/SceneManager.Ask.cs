/*
 * Puts a question in front of a scene change and reports through a callback whether the move was
 * started. The AskToMoveScene overloads end in the one taking a row and arguments, which refuses
 * at once in battle mode, without a row or for the current scene, and otherwise asks through Ask.
 * A yes leads straight to StartMove or, when a player without a party is in party matching, first
 * cancels the matching and moves once the cancel event arrives. Refusals call back before the
 * method returns; an answered question calls back when its box closes or later.
 */
using Ostrel.DataTypes;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Moves the player is asked about first.</summary>
public partial class SceneManager
{
    public const string ASK_DEFAULT_TITLE = "확인";

    public const string ASK_MOVE_TEXT = "[{0}](으)로 이동하시겠습니까?";

    public const string ASK_QUEST_PARTY_MOVE_TEXT = "퀘스트를 포기하고 파티를 떠나겠습니까?\n[{0}](으)로 이동합니다.";

    public const string ASK_STOP_MATCHING_MOVE_TEXT = "자동매칭을 중지하고 [{0}](으)로 이동하시겠습니까?";

    public const string ASK_MOVE_BUTTON = "이동";

    public const string ASK_CANCEL_BUTTON = "취소";

    /// <summary>
    /// An id without a row becomes null here, which the last overload answers with false.
    /// </summary>
    public void AskToMoveScene(int sceneID, Action<bool> resultCallback) =>
        AskToMoveScene(Singleton<SceneDataTable>.instance.Get(sceneID), new JoinSceneAskArgs(), resultCallback);

    public void AskToMoveScene(SceneData? targetSceneData, Action<bool> resultCallback) =>
        AskToMoveScene(targetSceneData, new JoinSceneAskArgs(), resultCallback);

    public void AskToMoveScene(int sceneID, JoinSceneAskArgs args, Action<bool> resultCallback) =>
        AskToMoveScene(Singleton<SceneDataTable>.instance.Get(sceneID), args, resultCallback);

    /// <summary>The callback hears true only when the move was started: a move the request itself refuses reports false.</summary>
    public void AskToMoveScene(SceneData? targetSceneData, JoinSceneAskArgs args, Action<bool> resultCallback)
    {
        if (CheckPlayerBattleMode())
        {
            args.result = JoinSceneArgs.Result.BattleMode;
            resultCallback(false);
            return;
        }
        // Leaves args.result untouched, unlike the refusals before and after it, so the caller
        // learns only false.
        if (targetSceneData is null)
        {
            resultCallback(false);
            return;
        }
        if (m_curSceneData is { } current && current.SceneID == targetSceneData.SceneID)
        {
            args.result = JoinSceneArgs.Result.SameScene;
            resultCallback(false);
            return;
        }
        string name = string.IsNullOrEmpty(args.sceneName) ? targetSceneData.SceneName : args.sceneName;
        string title = string.IsNullOrEmpty(args.title) ? ASK_DEFAULT_TITLE : args.title;
        var matching = PartyMatchingManager.instance;
        var partyType = PartyManager.PlayerPartyType;
        // Matching has to be stopped only for a player without a party; with any other party type
        // its state is not looked at.
        if (partyType != PartyType.NONE || !matching.IsPartyMatching)
        {
            string format = partyType == PartyType.QUEST_PARTY ? ASK_QUEST_PARTY_MOVE_TEXT : ASK_MOVE_TEXT;
            Ask(title, string.Format(format, name), ok => resultCallback(ok && StartMove(targetSceneData, new JoinSceneArgs(), false)));
            return;
        }
        Ask(title, string.Format(ASK_STOP_MATCHING_MOVE_TEXT, name), ok =>
        {
            if (!ok)
            {
                resultCallback(false);
                return;
            }
            Action<E_RESULT, E_MATCH_CMD>? onCanceled = null;
            // Runs once: it takes itself off the event before moving, or a later cancel would
            // start this move again. Both event arguments are ignored, so the move is tried
            // whatever result the cancel reports.
            onCanceled = (_, _) =>
            {
                matching.OnPartyMatchCanceled -= onCanceled!;
                resultCallback(StartMove(targetSceneData, new JoinSceneArgs(), false));
            };
            // Subscribed before the request is sent, so that the answer cannot be missed.
            matching.OnPartyMatchCanceled += onCanceled;
            matching.RequestPartyMatchCancel();
        });
    }

    /// <summary>An OK/Cancel box whose closing tells whether OK was chosen.</summary>
    private static void Ask(string title, string text, Action<bool> answered)
    {
        var box = UI_NMessageBox.ShowOkCancel(title, text);
        // Without a box nobody can answer, so it counts as a no and the caller is not left
        // waiting.
        if (!box.IsAlive())
        {
            answered(false);
            return;
        }
        box!.SetOKCancelText(ASK_MOVE_BUTTON, ASK_CANCEL_BUTTON);
        box.OnClosing = args => answered(args.Result == DialogResults.Ok);
    }
}
