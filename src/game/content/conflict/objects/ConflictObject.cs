/*
 * Keeps at most one effect request per anchor and swaps it as the conflict moves on. Each state
 * change asks the row which prefab is needed, drops a request for another path and starts an
 * asynchronous load. The load ends in OnLoadCompleteCallback, which links the effect to this
 * anchor and tells listeners such as the base gauges.
 */
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// A conflict anchor placed on a field: it follows the field's conflict and shows its row's effect only in the phases
/// the row's type calls for.
/// </summary>
[Authored]
public class ConflictObject : Behaviour
{
    [NotAuthored] public ConflictObjectData? m_ConflictObjectData;
    [NotAuthored] public GameObjectRequest? m_CurrentEffectLoadRequest;
    [NotAuthored] public ConflictEffect? m_ConflictEffect;

    private bool m_subscribed;

    /// <summary>Raised when the effect object has been made; never null.</summary>
    public event Action<ConflictObject> OnEffectCreated = static _ => { };

    public ConflictObjectData? ConflictObjectData => m_ConflictObjectData;

    public ConflictEffect? ConflictEffect => m_ConflictEffect;

    public void Init(ConflictObjectData conflictObjectData) => m_ConflictObjectData = conflictObjectData;

    protected override void Start()
    {
        // The event reports only changes, so the current state is applied by hand straight after
        // subscribing; an anchor placed in mid-conflict would otherwise show nothing until the
        // next phase.
        ConflictManager.OnConflictStateChanaged += OnConflictStateChanaged;
        m_subscribed = true;
        OnConflictStateChanaged(ConflictManager.CurrentConflictType, ConflictManager.CurrentConflictStateType);
    }

    protected override void OnDestroy()
    {
        // The flag covers an object destroyed before Start ran, which has nothing to unsubscribe.
        if (m_subscribed)
            ConflictManager.OnConflictStateChanaged -= OnConflictStateChanaged;
        m_subscribed = false;
    }

    public void OnConflictStateChanaged(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE conflictState)
    {
        string? need = m_ConflictObjectData?.GetNeedEffectPrefabName(conflictType, conflictState);
        if (m_CurrentEffectLoadRequest is not null)
        {
            // Two phases that need the same prefab keep the running effect, or the pending load,
            // instead of restarting it.
            if (m_CurrentEffectLoadRequest.Path == need)
                return;
            EffectManager.RemoveUsing(m_CurrentEffectLoadRequest);
            m_CurrentEffectLoadRequest = null;
            m_ConflictEffect = null;
        }
        if (string.IsNullOrEmpty(need))
            return;
        m_CurrentEffectLoadRequest = EffectManager.CreateEffectAsync(need, CharacterManager.Player, Transform, true, true, true,
            OnLoadCompleteCallback, LOAD_PRIORITY.EFFECT);
    }

    public void OnLoadCompleteCallback(string path, object? createdEffectObject)
    {
        if (createdEffectObject is not SceneObject effect || !effect.IsAlive())
        {
            m_ConflictEffect = null;
            return;
        }
        m_ConflictEffect = effect.GetComponent<ConflictEffect>();
        if (m_ConflictEffect.IsAlive())
            m_ConflictEffect!.SetConflictObject(this);
        // Raised even when the made object carries no ConflictEffect, so listeners have to check
        // the property.
        OnEffectCreated(this);
    }
}
