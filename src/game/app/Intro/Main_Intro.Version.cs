/*
 * Checks the installed client against the asset patch server's version file, then finds out which
 * table files the table patch server offers. Both coroutines pick a server through ChosenButton,
 * download its version file with TimedFetch and CoWaitConnecting, and parse it. A failed step sets
 * Cancel and a message on the event args, which the caller reads once the coroutine has ended.
 * CoGetTablePatchInfo goes on to fetch the table file list from the folder named by the version it
 * has just read.
 */
using System.Collections;
using System.Xml;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class Main_Intro
{
    public const string VERSION_FILE = "version.xml";
    private const float VERSION_TIMEOUT = 10f;

    /// <summary>
    /// The texts repeat, so the suffix tells failures apart: 1-x comes from CoVersionInfo, 2-x from
    /// the table version file and 3-x from the table file list.
    /// </summary>
    private const string RETRY_NETWORK = "접속에 실패하였습니다.\r\nWIFI 또는 모바일 데이터가 활성화 되어 있는지 확인해주세요.\r\n접속을 재시도하겠습니다.\r\n";
    private const string RETRY_PLAIN = "접속에 실패하였습니다.\r\n접속을 재시도하겠습니다.\r\n";
    public const string MSG_1_1 = RETRY_NETWORK + "(1-1)";
    public const string MSG_1_2 = RETRY_NETWORK + "(1-2)";
    public const string MSG_1_3 = RETRY_PLAIN + "(1-3)";
    public const string MSG_1_4 = RETRY_PLAIN + "(1-4)";
    public const string MSG_1_5 = "지원하지 않는 버전입니다.\r\n다운로드 사이트로 이동합니다.\r\n(1-5)";
    public const string MSG_2_1 = RETRY_NETWORK + "(2-1)";
    public const string MSG_2_2 = RETRY_NETWORK + "(2-2)";
    public const string MSG_2_3 = RETRY_PLAIN + "(2-3)";
    public const string MSG_3_1 = RETRY_NETWORK + "(3-1)";
    public const string MSG_3_2 = RETRY_PLAIN + "(3-2)";

    public IEnumerator CoVersionInfo(VersionInfoEventArgs e)
    {
        // Null when no button is chosen, no server list is loaded or the list lacks the button's
        // server name; all of these end as 1-2, like a failed request.
        var server = ChosenButton() is { } button ? m_ServerInfos?.GetAssetBundlePatchServerInfo(button.AssetBundlePatchServerName) : null;
        if (server is null)
        {
            Fail(e, MSG_1_2);
            yield break;
        }
        var fetch = new TimedFetch(server.m_Url + VERSION_FILE + UtilCode.GetRandomUrlParameter(true));
        yield return CoWaitConnecting(fetch);
        if (fetch.TimedOut)
        {
            Fail(e, MSG_1_1);
            yield break;
        }
        if (fetch.Request.Result != WebResult.Success)
        {
            Fail(e, MSG_1_2);
            yield break;
        }
        // Text that is not XML at all counts as a file without the elements.
        if (ParseXml(fetch.Request.DownloadHandler.Text) is not { } document || !VersionInfo.Instance.LoadVersionInfo(document))
        {
            Fail(e, MSG_1_3);
            yield break;
        }
        // Set once the file has loaded but before the version check, so it is stored even when the
        // client is then turned away with 1-5.
        VersionInfo.Instance.SetBaseURL(server.m_Url);
        var required = default(VelkClientVer);
        if (!required.Gen(VersionInfo.Instance.AppVersion))
        {
            Fail(e, MSG_1_4);
            yield break;
        }
        if (!InstalledVersionPasses(VelkClientVer.GetVerForPacket(), required.ToInt64()))
        {
            Fail(e, MSG_1_5);
            // Makes CoInit call OnFailedClientVer after the message; the other failures here only
            // lead to a retry.
            e.DownloadRequire = true;
        }
    }

    /// <summary>
    /// Only the very version the server requires may run, older or newer alike; an installed version text that is no
    /// client version (number 0) is let through whatever the server requires.
    /// </summary>
    public static bool InstalledVersionPasses(long installed, long required) => installed == 0 || installed == required;

    public IEnumerator CoGetTablePatchInfo(TablePatchInfoEventArgs e)
    {
        var server = ChosenTablePatchServer();
        if (server is null)
        {
            Fail(e, MSG_2_2);
            yield break;
        }
        var fetch = new TimedFetch(server.m_DownloadUrl + VERSION_FILE + UtilCode.GetRandomUrlParameter(true));
        yield return CoWaitConnecting(fetch);
        if (fetch.TimedOut)
        {
            Fail(e, MSG_2_1);
            yield break;
        }
        if (fetch.Request.Result != WebResult.Success)
        {
            Fail(e, MSG_2_2);
            yield break;
        }
        // Text that is not XML and XML without the element both give null, so they share 2-3.
        var version = ParseXml(fetch.Request.DownloadHandler.Text)?.SelectSingleNode("/main/version");
        if (version is null)
        {
            Fail(e, MSG_2_3);
            yield break;
        }
        e.Version = version.InnerText;

        SetProgressText("Check Data");
        // The version text serves as a folder name: version "12" gives the download prefix, then
        // 12/, then the file name. The prefix is joined without a separator, so it must bring its
        // own slash.
        using var list = WebRequest.Get(server.m_DownloadUrl + e.Version + "/" + TableFileInfoCollection.FileName + UtilCode.GetRandomUrlParameter(true)).Send();
        while (!list.IsDone)
            yield return null;
        if (list.Result != WebResult.Success)
        {
            Fail(e, MSG_3_1);
            yield break;
        }
        // A list that cannot be read becomes message 3-2 instead of an exception that breaks off
        // the start-up sequence. The download stays outside because C# allows no yield in a try
        // block with a catch.
        try
        {
            using var reader = new BinaryReader(new MemoryStream(list.DownloadHandler.Data ?? []));
            e.TableFileInfo = TableFileInfoCollection.Create(reader);
        }
        catch (Exception error)
        {
            Log.Warning("The table file list cannot be read: " + error.Message);
            Fail(e, MSG_3_2);
        }
    }

    private TablePatchServerInfo? ChosenTablePatchServer() =>
        ChosenButton() is { } button ? m_ServerInfos?.GetTablePatchServerInfo(button.TablePatchServerName) : null;

    /// <summary>Waits for a version file, showing the connecting dots, and gives up after ten seconds.</summary>
    private IEnumerator CoWaitConnecting(TimedFetch fetch)
    {
        float elapsed = 0f, animation = 0f;
        while (!fetch.Request.IsDone)
        {
            yield return new WaitSeconds(0.1f);
            // Each round adds the nominal 0.1 s wait plus a frame time: at 0.02 s a frame, the
            // limit of 10 is passed in round 84, at 10.08.
            elapsed += Time.DeltaTime + 0.1f;
            animation += Time.DeltaTime + 0.1f;
            if (animation > 2f)
                animation = 0f;
            if (elapsed > VERSION_TIMEOUT)
            {
                fetch.Request.Abort();
                fetch.TimedOut = true;
                yield break;
            }
            // animation starts again at 0 once it passes 2, so at most 4 dots show; 1.3 gives 2.
            SetProgressText(new string('.', (int)(animation * 2f)) + "연결 시도 중");
        }
    }

    private static XmlDocument? ParseXml(string text)
    {
        var document = new XmlDocument();
        try
        {
            // Trimmed because XML allows no whitespace before its declaration.
            document.LoadXml(text.Trim());
            return document;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private void SetProgressText(string text)
    {
        if (m_Controls.TextProgress.IsAlive())
            m_Controls.TextProgress!.Text = text;
    }

    /// <summary>
    /// Only marks the args; the caller has to leave the coroutine itself.
    /// </summary>
    private static void Fail(VersionInfoEventArgs e, string message) => (e.Cancel, e.Message) = (true, message);

    private static void Fail(TablePatchInfoEventArgs e, string message) => (e.Cancel, e.Message) = (true, message);

    private static void Fail(PatchEventArgs e, string message) => (e.Cancel, e.Message) = (true, message);

    /// <summary>A version-file request and whether the wait for it ran out.</summary>
    private sealed class TimedFetch(string url)
    {
        /// <summary>
        /// Sent on construction, so create the object right before waiting on it.
        /// </summary>
        public WebRequest Request { get; } = WebRequest.Get(url).Send();
        public bool TimedOut { get; set; }
    }
}
