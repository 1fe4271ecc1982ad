using Ostrel.DataTypes;

namespace Ostrel.Platform;

/// <summary>The message start-up shows for one error code of the account service.</summary>
[Table("TBL_MIPO_ERROR_CODE")]
public class MipoErrorCodeData
{
    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; } = -1;

    [CSVFieldInfo("message")]
    public string Message { get; set; } = "";
}
