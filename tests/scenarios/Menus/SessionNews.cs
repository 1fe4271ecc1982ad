using Hearth;
using Hearth.Graph;

namespace Ostrel.Scenarios.Menus;

/// <summary>
/// Stands in for the session: the content limits are evaluated once the world is up, as at login, and a second later
/// the achievements have something new for the player.
/// </summary>
[Authored]
public sealed class SessionNews : Behaviour
{
    protected override void Start()
    {
        UserDataStorage.ContentLimitInfo.NotifyValueChange(ParameterType.None);
        Invoke(() => IndicatorManager.GetIndicatorInformation<AchieveIndicatorInformation>(IndicatorTarget.Achieve)?.SetIndicatorState(IndicatorState.New), 1);
    }
}
