/*
 * Accepts conflict data, or null, for the start view and keeps no reference to it.
 */
namespace Ostrel;

public class UI_Conflict_Start : UIBase
{
    public void SetConflictData(ConflictData? conflictData)
    {
    }
}
