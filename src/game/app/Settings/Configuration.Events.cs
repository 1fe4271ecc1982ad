/*
 * Declares the change events of the settings and empties them on a reset. They carry no value: a
 * setter stores its field before raising the event, so a handler reads the setting from its
 * property. Apart from the camera view mode, writing the same value again raises the event too.
 * The events are static, so a subscriber stays attached until it unsubscribes or ClearEvents runs.
 */
namespace Ostrel;

public partial class Configuration
{
    // Each list starts with an empty handler, so raising one never needs a check.
    public static event Action OnEffectChangedEvent = static () => { };

    public static event Action OnCameraEffectChangedEvent = static () => { };

    public static event Action OnCameraViewModeChangedEvent = static () => { };

    public static event Action OnScreenResolutionChangedEvent = static () => { };

    public static event Action OnAllowPKChangedEvent = static () => { };

    public static event Action OnManualTargetingCameraFixEvent = static () => { };

    public static event Action OnUseRecommendQuestChangedEvent = static () => { };

    public static event Action OnUseAutoPlayByQuestTrackingChangedEvent = static () => { };

    public static event Action OnAutoTraitSkillEvent = static () => { };

    public static event Action OnTargetingDistanceEvent = static () => { };

    public static event Action OnTargetingAutoHidingEvent = static () => { };

    /// <summary>
    /// Assigning a fresh empty handler drops the whole subscriber list at once. Null would not do,
    /// because the events are invoked without a check.
    /// </summary>
    private static void ClearEvents()
    {
        OnEffectChangedEvent = static () => { };
        OnCameraEffectChangedEvent = static () => { };
        OnCameraViewModeChangedEvent = static () => { };
        OnScreenResolutionChangedEvent = static () => { };
        OnAllowPKChangedEvent = static () => { };
        OnManualTargetingCameraFixEvent = static () => { };
        OnUseRecommendQuestChangedEvent = static () => { };
        OnUseAutoPlayByQuestTrackingChangedEvent = static () => { };
        OnAutoTraitSkillEvent = static () => { };
        OnTargetingDistanceEvent = static () => { };
        OnTargetingAutoHidingEvent = static () => { };
    }
}
