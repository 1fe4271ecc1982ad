namespace Ostrel;

public class UserDataStorage
{
    public static SourceValue<ContentLimitInformation> ContentLimitInfo = new();

    public static SourceValue<ConflictInformation> ConflictInfo = new();
}
