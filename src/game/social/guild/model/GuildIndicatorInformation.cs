namespace Ostrel;

/// <summary>The guild button's red dot. Nothing in the guild sets it yet: it follows only the content lock.</summary>
public class GuildIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Guild;

    public override ContentType? ContentLimitType => ContentType.Guild;
}
