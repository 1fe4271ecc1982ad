namespace Ostrel;

public partial class AssetBundleCollector
{
    /// <summary>Too little free space; {0} is the shortfall.</summary>
    public const string MessageNotEnoughSpace = "추가 리소스 다운로드를 위해 최소 여유공간 {0} 이상이 필요합니다. 최소 여유공간을 확보 후 다시 시도해주시기 바랍니다.";

    /// <summary>{0} is the download size.</summary>
    public const string MessageConfirmDownload = "{0}의 추가 리소스를 다운받습니다. 진행하시겠습니까?";

    public const string MessageConfirmDownloadMobile = "{0}의 추가 리소스를 다운받습니다. 진행하시겠습니까? LTE 환경에서는 추가 데이터 요금이 발생할 수 있습니다.";

    public const string MessageInvalidFile = "유효하지 않은 다운로드 파일이 존재합니다. 다시 한 번 시도하시겠습니까?";

    public const string MessageDownloadFailed = "리소스 다운로드가 실패하였습니다";

    /// <summary>A desktop always reaches the network over a local link, never over metered mobile data.</summary>
    private static bool IsReachableViaLocalArea => true;
}
