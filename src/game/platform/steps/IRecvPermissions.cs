namespace Ostrel.Platform;

/// <summary>A step that wants the answer of a permission request.</summary>
public interface IRecvPermissions
{
    void OnRecvResult(int requestCode, string[] permissions, int[] grantResults);
}
