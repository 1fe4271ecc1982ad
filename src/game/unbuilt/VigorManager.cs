/*
 * Turns vigor conditions into text and switches the vigor alarm, keeping no state.
 */
namespace Ostrel;

public class VigorManager
{
    public void Initialize()
    {
    }

    /// <summary>
    /// Accepts null and returns a non-null string in each case.
    /// </summary>
    public string GetConditionDesc(VigorConditionData? condition) => "";

    public void ActivateVigorAlarm(bool active, float delay)
    {
    }
}
