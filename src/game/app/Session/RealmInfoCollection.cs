namespace Ostrel;

/// <summary>The account's realms in the order of the server's answer.</summary>
public class RealmInfoCollection : List<RealmInfo>
{
    /// <summary>The position of the first realm with that index, or -1.</summary>
    public int IndexAtRealmIndex(int index) => FindIndex(realm => realm.Index == index);

    /// <summary>The position of the first realm with that user number, or -1.</summary>
    public int IndexAtRealmUserNumber(long userNumber) => FindIndex(realm => realm.UserNumber == userNumber);
}
