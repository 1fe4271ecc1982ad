using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A character's transport cast: the return to its realm's camp or the jump to a party member who asked for help.
/// Counts the casting time while the character stands in the Returning state with a teleport effect and a spinning
/// camera, cancels on a hit by a character or a change to another state, fades the screen and transports when the
/// time is up, then counts the cooldown. Other clients see the cast through the relay.
/// </summary>
public partial class ReturnController
{
    public const string FX_PREFAB = "FX_teleport";

    public enum TransportModes
    {
        Return = 0,
        Support = 1,
    }

    /// <summary><see cref="Canceled"/> is never the current state; it is only sent to the other clients.</summary>
    public enum ReturnState
    {
        Ready = 0,
        Casting = 1,
        Cooldown = 2,
        Done = 3,
        Disabled = 4,
        Canceled = 5,
    }

    /// <summary>The timing of one mode's cast.</summary>
    public class TransportStatus(TransportModes mode)
    {
        public float CooldownTime = 10f;
        public float CastingTime = 3f;
        public float RemainCastingTime;
        public float RemainCooldownTime;
        public bool IsCasting;

        public TransportModes Mode => mode;
    }

    private readonly ControllerCollection m_Parent;
    private TransportStatus supportStatus = new(TransportModes.Support);
    private TransportStatus returnStatus = new(TransportModes.Return);
    private TransportStatus currentStatus;
    private TransportStatus defaultStatus;
    private ReturnState currentState = ReturnState.Ready;
    private AIStateTypes currentAISate;
    public Action<ReturnState, TransportStatus>? onCastingStateChanged;
    private GameObjectRequest? returnEffectRequest;
    private int targetScene;
    private SceneManager? m_subscribedScene;

    public event Action OnEventReturningComplete = static () => { };
    public event Action OnEventDoReturn = static () => { };
    public event Action OnEventReturningCanceled = static () => { };

    public ReturnController(ControllerCollection parent)
    {
        m_Parent = parent;
        currentStatus = returnStatus;
        defaultStatus = returnStatus;
        Init();
    }

    public bool IsAllowCancel { get; set; }

    public long TargetCharacterNumber { get; set; }

    public int TargetScene
    {
        get => targetScene;
        set => targetScene = value;
    }

    public ReturnState CurrentState => currentState;

    public TransportStatus CurrentStatus => currentStatus;

    public bool IsReturning => currentState == ReturnState.Casting;

    public bool IsAllowedAIState => currentAISate is AIStateTypes.Idle or AIStateTypes.Move or AIStateTypes.Returning;

    /// <summary>Reading: not disabled. Writing true recomputes the state from the current status.</summary>
    public bool IsEnabled
    {
        get => currentState != ReturnState.Disabled;
        set
        {
            if (value)
                RefreshReturnState();
            else
                InvokeStateChanged(ReturnState.Disabled);
        }
    }

    public void Init()
    {
        supportStatus = new TransportStatus(TransportModes.Support) { CastingTime = 2f, CooldownTime = 0f };
        returnStatus = new TransportStatus(TransportModes.Return)
        {
            CastingTime = ConfigFloat("ReturnCastingTime", 3f),
            CooldownTime = ConfigFloat("ReturnCooldownTime", 10f),
        };
        currentStatus = returnStatus;
        defaultStatus = returnStatus;
        IsAllowCancel = true;
        Unsubscribe();
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
        {
            scenes.SubscribeReturnCampAreaChanged(OnReturnCampAreaChanged);
            m_subscribedScene = scenes;
        }
    }

    public void Clear() => Unsubscribe();

    /// <summary>A cast of the mode (the current status's mode by default) may start now.</summary>
    public bool GetAvaliable(TransportModes? mode = null)
    {
        TransportStatus status = StatusOf(mode ?? currentStatus.Mode);
        return !status.IsCasting && status.RemainCooldownTime <= 0f && currentState != ReturnState.Disabled
            && currentAISate is AIStateTypes.Idle or AIStateTypes.Move;
    }

    public bool BeginReturn(TransportModes mode)
    {
        if (!GetAvaliable(mode))
            return false;
        if (targetScene == 0)
            targetScene = CurrentSceneID();
        currentStatus = StatusOf(mode);
        currentStatus.IsCasting = true;
        currentStatus.RemainCastingTime = currentStatus.CastingTime;
        currentStatus.RemainCooldownTime = currentStatus.CooldownTime;
        m_Parent.NController?.SetActionCancelable(true);
        InvokeStateChanged(ReturnState.Casting);
        BeginReturnState();
        m_Parent.LivingObjectUtilityController?.ClearTarget();
        CustomPacket.Send_CP_CharacterReturn(CharacterNumber, ReturnState.Casting);
        MovieSceneManager? movies = MovieSceneManager.instance;
        GameApp? app = GameApp.instance;
        if (movies.IsAlive())
            movies.PlayCameraSpinY(app.IsAlive() ? app.returnCameraSpinSpeed : -60f);
        return true;
    }

    /// <summary>Ends a running cast; a cancelled one still costs its cooldown.</summary>
    public void EndReturn(bool canceled)
    {
        if ((canceled && !IsAllowCancel) || !currentStatus.IsCasting)
            return;
        currentStatus.IsCasting = false;
        InvokeStateChanged(ReturnState.Cooldown);
        MovieSceneManager? movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies.StopCameraSpinY();
        ReturnState sent = ReturnState.Done;
        if (canceled)
        {
            EndReturnState(true);
            OnEventReturningCanceled();
            sent = ReturnState.Canceled;
        }
        CustomPacket.Send_CP_CharacterReturn(CharacterNumber, sent);
        currentStatus = defaultStatus;
    }

    /// <summary>Counts the cast and the cooldown; the local player's controller calls it every frame.</summary>
    public void Update(float deltaTime)
    {
        switch (currentState)
        {
            case ReturnState.Cooldown:
                currentStatus.RemainCooldownTime = Math.Clamp(currentStatus.RemainCooldownTime - deltaTime, 0f, currentStatus.CooldownTime);
                if (currentStatus.RemainCooldownTime <= 0f)
                    InvokeStateChanged(ReturnState.Ready);
                break;
            case ReturnState.Casting:
                currentStatus.RemainCastingTime -= deltaTime;
                if (currentStatus.RemainCastingTime < 0f)
                {
                    DoReturn();
                    InvokeStateChanged(ReturnState.Done);
                    EndReturn(false);
                }
                break;
        }
    }

    /// <summary>Handler of the owner's AI state changes: leaving Idle, Hitten and Returning cancels a cast.</summary>
    public bool OnStateChanged(LivingObject actor, AIStateTypes newState, AIStateTypes previousState)
    {
        currentAISate = newState;
        if (newState is not (AIStateTypes.Idle or AIStateTypes.Hitten or AIStateTypes.Returning))
            EndReturn(true);
        return false;
    }

    public void InvokeStateChanged(ReturnState state)
    {
        currentState = state;
        onCastingStateChanged?.Invoke(state, currentStatus);
    }

    public void RefreshReturnState()
    {
        if (currentStatus.IsCasting)
            InvokeStateChanged(ReturnState.Casting);
        else if (currentStatus.RemainCooldownTime > 0f)
            InvokeStateChanged(ReturnState.Cooldown);
        else
            InvokeStateChanged(ReturnState.Ready);
    }

    /// <summary>The return is possible only while the server names a return camp for the field.</summary>
    public void OnReturnCampAreaChanged(int returnCampAreaIndex) => IsEnabled = returnCampAreaIndex > 0;

    public void OnReturningComplete() => OnEventReturningComplete();

    private TransportStatus StatusOf(TransportModes mode) => mode == TransportModes.Support ? supportStatus : returnStatus;

    private long CharacterNumber => m_Parent.Owner is CharacterObject character ? character.CharacterData.CharacterNumber : 0;

    private static int CurrentSceneID()
    {
        SceneManager? scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes.m_curSceneData is { } row ? row.SceneID : 0;
    }

    private void Unsubscribe()
    {
        if (m_subscribedScene.IsAlive())
            m_subscribedScene.UnsubscribeReturnCampAreaChanged(OnReturnCampAreaChanged);
        m_subscribedScene = null;
    }

    private static float ConfigFloat(string key, float fallback) => ClientConfigDataTable.instance.Get(key)?.FloatValue ?? fallback;
}
