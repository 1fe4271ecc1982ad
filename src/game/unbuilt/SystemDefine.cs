/*
 * Holds the constant path of the revision asset, written without a file extension.
 */
namespace Ostrel;

public static class SystemDefine
{
    public const string REVISION_ASSET = "Version/Revision";
}
