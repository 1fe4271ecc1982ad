/*
 * Shows and removes the visible part of a transport cast, and moves the character when the cast is
 * complete. Update calls DoReturn once the casting time is up; Transport then runs from the fade
 * callback, or at once without a MovieSceneManager, and hands over to ProcessTransport. That
 * method answers a help request or goes to targetScene, and clears targetScene afterwards.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public partial class ReturnController
{
    /// <summary>The visible part of a cast: the Returning state and the teleport effect.</summary>
    public void BeginReturnState()
    {
        m_Parent.LivingObjectUtilityController?.SetAiState(AIStateTypes.Returning, false, false);
        LivingObject owner = m_Parent.Owner;
        EffectManager.RemoveUsing(returnEffectRequest);
        returnEffectRequest = EffectManager.CreateEffectAsync(FX_PREFAB, owner, owner.IsAlive() ? owner.Transform : null, true, false, true,
            null, LOAD_PRIORITY.EFFECT);
    }

    public void EndReturnState(bool canceled)
    {
        // A completed cast stays in Returning here. A cancelled one falls back to Idle only if no
        // other state, such as Move, has already replaced Returning.
        if (currentAISate == AIStateTypes.Returning && canceled)
            m_Parent.LivingObjectUtilityController?.SetAiState(AIStateTypes.Idle, false, false);
        EffectManager.RemoveUsing(returnEffectRequest);
        returnEffectRequest = null;
    }

    /// <summary>Fades the screen out and in; the transport happens once the screen is dark.</summary>
    public void DoReturn()
    {
        // Captured now because EndReturn puts currentStatus back to the default right after this
        // call, while the fade callback may run later; a Support cast would then be handled as a
        // Return.
        TransportStatus status = currentStatus;
        MovieSceneManager? movies = MovieSceneManager.instance;
        if (!movies.IsAlive())
        {
            Transport(status);
            return;
        }
        movies.FadeOutInScreen(0.5f, 0.3f, 0.5f, 1f, true, () => Transport(status));
    }

    private void Transport(TransportStatus status)
    {
        OnEventDoReturn();
        EndReturnState(false);
        ProcessTransport(status);
    }

    public void ProcessTransport(TransportStatus status)
    {
        if (status.Mode == TransportModes.Support)
        {
            PacketFlow.Send_CS_ResponseHelpToComeHere(TargetCharacterNumber);
        }
        else
        {
            ReturnToScene();
        }
        // Zero makes the next BeginReturn fill in the scene that is current by then, unless a
        // caller sets one first.
        targetScene = 0;
    }

    private void ReturnToScene()
    {
        SceneManager? scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        SceneData? row = SceneDataTable.instance.Get(targetScene);
        if (row is not null && scenes.IsFieldTypeScene(row))
        {
            if (row.SceneID == CurrentSceneID())
            {
                PacketFlow.Send_CS_ReturnCampJump((uint)row.SceneID);
                return;
            }
            var args = new SceneManager.JoinSceneArgs();
            scenes.GoToNextScene(row.SceneID, args);
            // EndReturnState(false) left the character in Returning, so a failed join has to
            // release it to Idle.
            if (args.result != SceneManager.JoinSceneArgs.Result.Success)
                EndReturnState(true);
            return;
        }
        if (scenes.BackToLobby([UIPageBase.UIPageType.UIPage_Lobby]))
            EndReturnState(true);
    }
}
