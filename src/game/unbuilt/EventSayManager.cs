/*
 * Reports that no event speech is showing and no talk event is awaited.
 */
namespace Ostrel;

public class EventSayManager
{
    public static bool IsShowEventSay => false;

    public static bool IsWaitTalkEvent => false;
}
