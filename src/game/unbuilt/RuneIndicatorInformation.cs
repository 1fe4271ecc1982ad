/*
 * Describes the indicator for the Rune target and content type. Added items are not remembered, so
 * IsNewItem stays false.
 */
namespace Ostrel;

public class RuneIndicatorInformation : IndicatorInformation
{
    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Rune;

    public override ContentType? ContentLimitType => ContentType.Rune;

    public void AddNewItem(ItemClientData item)
    {
    }

    public bool IsNewItem(long itemSerial) => false;
}
