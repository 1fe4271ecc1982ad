namespace KorvoA;

/// <summary>An action of the service's plate view.</summary>
public enum KorvoPlateActionType
{
    KorvoPlateActionTypeDataBackup = 7500,
    KorvoPlateActionTypeDataRestore = 7501,
    KorvoPlateActionTypeMeta = 7600,
}
