using Share;

namespace Ostrel;

/// <summary>The outcome of a conflict for a player of a realm, as the result and reward screens order their items.</summary>
public static class ConflictOutcome
{
    public const int WON = 0;
    public const int LOST = 1;
    public const int DRAW = 2;
    public const int NO_RESULT = 3;

    public static int Index(E_REALM winningRealm, bool isDraw, E_REALM playerRealm)
    {
        if (winningRealm != E_REALM.NONE)
            return winningRealm == playerRealm ? WON : LOST;
        return isDraw ? DRAW : NO_RESULT;
    }

    /// <summary>The row's title, or the title of the followed conflict's type without a row.</summary>
    public static string Title(ConflictData? conflictData) =>
        conflictData?.Title ?? ConflictManager.CurrentConflictType.ToTitleString();

    public static E_FIELD_CONFLICT Type(ConflictData? conflictData) => conflictData?.Type ?? ConflictManager.CurrentConflictType;
}
