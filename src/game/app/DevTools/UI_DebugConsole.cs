using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The developers' on-screen log: a scrolling list of coloured lines drawn by a few recycled labels, a frame-rate
/// readout on its open and close buttons, a size toggle and a clear button. It shows the engine's warnings and errors.
/// </summary>
[Authored]
public partial class UI_DebugConsole : UIBase
{
    public const float LINE_HEIGHT = 40.0f;
    public const int MAX_CH_LEN_PER_LINE = 110;

    /// <summary>The content's width, wider than any line's label.</summary>
    private const float CONTENT_WIDTH = 1280f;
    private const float LINE_LEFT = 20f;
    private const int TRIM_AT = 5000;
    private const int TRIM_COUNT = 2500;
    private const string INDENT = "    ";

    public SceneObject? m_uiOpenButton;
    public SceneObject? m_uiConsoleFrame;
    public Label? m_uiFPSTextOpen;
    public Label? m_uiFPSTextClose;
    public RectTransform? m_uiListRect;
    public RectTransform? m_uiTextRect;
    public Label[] m_txtLines = [];
    public int m_sizeIndex;
    public float[] m_widthSizeRatio = [];
    public float updateInterval = 1f;
    public float lastInterval;
    public int frames;

    private readonly List<LogTextLine> m_logLines = [];

    /// <summary>The engine's log may be written from socket threads; its lines wait here for the main thread.</summary>
    private readonly ConcurrentQueue<LogEntry> m_arrivedLogs = new();

    public IReadOnlyList<LogTextLine> Lines => m_logLines;

    public bool IsOpen => m_uiConsoleFrame.IsAlive() && m_uiConsoleFrame!.ActiveSelf;

    public override void OnAwake()
    {
        var scroll = SceneObject.GetComponentsInChildren<ScrollArea>(includeInactive: true).FirstOrDefault();
        scroll?.OnValueChanged.AddListener(OnScrollMoved);
    }

    protected override void Start()
    {
        lastInterval = Time.RealTime;
        frames = 0;
    }

    protected override void OnEnable()
    {
        Log.Written += QueueLog;
        UpdateView();
    }

    protected override void OnDisable() => Log.Written -= QueueLog;

    protected override void Update()
    {
        while (m_arrivedLogs.TryDequeue(out var entry))
            HandleLog(entry.Message, entry.Exception?.StackTrace ?? "", entry.Level);
        frames++;
        var now = Time.RealTime;
        if (now > lastInterval + updateInterval)
        {
            var fps = (int)(frames / (now - lastInterval));
            SetFPS(fps.ToString(CultureInfo.InvariantCulture));
            frames = 0;
            lastInterval = now;
        }
    }

    private void QueueLog(LogEntry entry) => m_arrivedLogs.Enqueue(entry);

    public void SetFPS(string fpsString)
    {
        var app = GameApp.instance;
        if (!app.IsAlive())
            return;
        var preview = app!.m_PreviewVersion;
        SetText(m_uiFPSTextOpen, preview ? "OPEN" : fpsString + "FPS\r\nOPEN");
        SetText(m_uiFPSTextClose, preview ? "CLOSE" : fpsString + "FPS\r\nCLOSE");
    }

    /// <summary>
    /// Stores the text line by line, cutting long lines into pieces of at most 110 characters; every piece after the
    /// text's first is indented, so a reader sees where one message ends.
    /// </summary>
    public void AddText(string textToAdd, Color color)
    {
        if (m_logLines.Count >= TRIM_AT)
            m_logLines.RemoveRange(0, TRIM_COUNT);
        var first = true;
        foreach (var piece in textToAdd.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            for (var start = 0; start < piece.Length; start += MAX_CH_LEN_PER_LINE)
            {
                var chunk = piece.Substring(start, Math.Min(MAX_CH_LEN_PER_LINE, piece.Length - start));
                m_logLines.Add(new LogTextLine(color, first ? chunk : INDENT + chunk));
                first = false;
            }
        }
        SetContentHeight();
        UpdateView();
    }

    public void AddTextLine(string textToAdd, Color color) => AddText(textToAdd + "\n", color);

    public void OpenConsole()
    {
        SetActive(m_uiConsoleFrame, true);
        SetActive(m_uiOpenButton, false);
        UpdateView();
    }

    public void CloseConsole()
    {
        SetActive(m_uiConsoleFrame, false);
        SetActive(m_uiOpenButton, true);
    }

    public void OnClickSizeToggle()
    {
        if (m_widthSizeRatio.Length == 0)
            return;
        m_sizeIndex = (m_sizeIndex + 1) % m_widthSizeRatio.Length;
        var ratio = m_widthSizeRatio[m_sizeIndex];
        Transform.LocalScale = new Vector3(ratio, ratio, ratio);
    }

    public void OnClickClear()
    {
        m_logLines.Clear();
        SetContentHeight();
        UpdateView();
    }

    /// <summary>Fills the labels in order from the first line the scroll offset reaches; labels past the last line go dark.</summary>
    public void UpdateView()
    {
        if (!m_uiTextRect.IsAlive())
            return;
        var firstIndex = (int)(MathF.Abs(m_uiTextRect!.AnchoredPosition.Y) / LINE_HEIGHT);
        for (var i = 0; i < m_txtLines.Length; i++)
        {
            var label = m_txtLines[i];
            if (!label.IsAlive())
                continue;
            var index = firstIndex + i;
            if (index >= m_logLines.Count)
            {
                label.Enabled = false;
                continue;
            }
            var line = m_logLines[index];
            label.Text = line.text;
            label.Color = line.color;
            label.RectTransform.AnchoredPosition = new Vector2(LINE_LEFT, -index * LINE_HEIGHT);
            label.Enabled = true;
        }
    }

    /// <summary>Errors and exceptions in red, warnings in yellow; plain messages stay out of the console.</summary>
    public void HandleLog(string message, string stackTrace, LogLevel type)
    {
        var color = type switch
        {
            LogLevel.Error or LogLevel.Exception => Color.Red,
            LogLevel.Warning => Color.Yellow,
            _ => (Color?)null,
        };
        if (color is { } c)
            AddTextLine(string.Format(CultureInfo.InvariantCulture, "{0} : {1}", message, stackTrace), c);
    }

    public void OnScrollMoved(Vector2 offset) => UpdateView();

    private void SetContentHeight()
    {
        if (m_uiTextRect.IsAlive())
            m_uiTextRect!.SizeDelta = new Vector2(CONTENT_WIDTH, LINE_HEIGHT * m_logLines.Count);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive())
            node!.SetActive(active);
    }
}
