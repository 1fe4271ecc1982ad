namespace Ostrel;

/// <summary>Raises the moving speed for a while, or until removed when built with a duration of 0; the navigation follows the new speed.</summary>
public class PassiveSkillComponentAddMovingSpeed(LivingObject parent, float time_duration, float value)
    : PassiveSkillComponentTimedStat(parent, StatusData.StatusTypes.MovingSpeed, 1f, time_duration, value, zeroLastsUntilRemoved: true)
{
    public override bool AllowDuplicate => false;

    public override void OnInit()
    {
        base.OnInit();
        SetNavigationSpeed();
    }

    public override void OnDisposing()
    {
        base.OnDisposing();
        SetNavigationSpeed();
    }

    private void SetNavigationSpeed() => Controllers?.NavigationController?.SetSpeed(CurrentOf(StatusData.StatusTypes.MovingSpeed));
}
