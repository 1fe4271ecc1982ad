/*
 * Supplies display order, title and description as read-only constants needing no load step.
 */
namespace Ostrel;

public class AchieveDataRecord
{
    public int ShowUIOrder => 0;

    public string Title => "";

    public string Description => "";
}
