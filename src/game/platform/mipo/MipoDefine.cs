/*
 * Gathers the JSON keys that PlatformMipo and the steps read from answers, the error codes they
 * compare or report, and the Korean permission texts.
 */
namespace Ostrel.Platform;

/// <summary>Keys, error codes and texts of the platform binding.</summary>
public static class MipoDefine
{
    public const string KEY_RESULT = "result";
    public const string KEY_ERROR_CODE = "errorCode";
    /// <summary>
    /// Read as an integer under "result"; SetUserInfo takes only 1 as agreement.
    /// </summary>
    public const string KEY_PUSHAGREE = "pushAgree";
    public const string KEY_KORVOSNUSERINFO = "korvosnUserInfo";
    /// <summary>
    /// CO_Init also reports this code itself when the step chain ends without an error but KorvoSN
    /// is still empty.
    /// </summary>
    public const int ERR_INVALID_CERTIFICATION = 5001;
    public const int ERR_SERVICE_CHECK_TIME = -9;
    public const int ERR_CANCEL_LOGIN = 10006;
    public const int ERR_ALREADY_LOGIN = 10011;

    /// <summary>The push sender id of this build.</summary>
    public const string SENDER_ID = "480526736051";

    public const string KEY_PUSH_MESSAGE = "message";
    public const string MSG_RECORD_AUDIO = "음성 채팅 사용을 위한 권한이 필요합니다.";
    public const string MSG_WRITE_EXTERNAL_STORAGE = "추가 구성요소 다운로드를 위한 권한(외부 저장 장치 쓰기 권한 EXTERNAL_STORAGE_WRITE)이 필요합니다.";
    public const string MSG_READ_EXTERNAL_STORAGE = "고객센터 사용을 위한 권한(외부 저장 장치 읽기 권한 EXTERNAL_STORAGE_READ)이 필요합니다.";
}
