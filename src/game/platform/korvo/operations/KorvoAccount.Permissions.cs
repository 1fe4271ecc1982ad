namespace KorvoA;

public sealed partial class KorvoAccount
{
    /// <summary>Answered through OnRequestPermissionsResult.</summary>
    public void RequestPermissions(IList<string> permissions, int requestCode, string? rationaleMsg, IKorvoRuntimePermissionListener? listener) =>
        Listened("requestPermissions", KorvoArgs.Array(permissions.ToList(), requestCode, rationaleMsg ?? ""), listener);
}
