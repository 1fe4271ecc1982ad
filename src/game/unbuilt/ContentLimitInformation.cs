/*
 * Reports every content type as unlocked.
 */
namespace Ostrel;

public class ContentLimitInformation
{
    public bool IsContentLock(ContentType type) => false;
}
