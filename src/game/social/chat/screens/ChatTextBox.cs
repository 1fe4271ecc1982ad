using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>
/// Lays a chat text out as rows of text pieces and emoticon pictures, wrapped at a fixed width, and reports the size
/// it needs. The speech balloons use it.
/// </summary>
[Authored]
public class ChatTextBox : Behaviour
{
    public const float WIDTH_LIMIT = 260.0f;
    public const int CHAT_LEN_MAX = 70;

    /// <summary>The text the developer hook lays out.</summary>
    public string m_txt = "";

    /// <summary>Measures every piece, and is copied for every text piece; kept hidden.</summary>
    public Label? m_textTemplate;

    /// <summary>Copied for every emoticon; its size is every emoticon's size. Kept hidden.</summary>
    public Image? m_imgTemplate;

    private RectTransform? m_rectTrm;

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>One row of the layout: its pieces in order and the width they take.</summary>
    public sealed class Line
    {
        public float m_curWidth;
        public readonly List<string> m_lineTokens = [];

        public float ExtraWidth => WIDTH_LIMIT - m_curWidth;
    }

    protected override void OnCreate() => m_rectTrm = Transform as RectTransform;

    public void SetMessage(string text)
    {
        ClearTokenInstance();
        ProcessText(text ?? "");
    }

    public void SetRectSize(float width, float height)
    {
        if (m_rectTrm.IsAlive())
            m_rectTrm.SizeDelta = new Vector2(width, height);
    }

    /// <summary>Developer hook: loads the sprite and emoticon tables and lays <see cref="m_txt"/> out.</summary>
    public void Test()
    {
        Singleton<SpriteDataTable>.instance.GetItems();
        Singleton<EmoticonDataTable>.instance.LoadPool();
        SetMessage(m_txt);
    }

    /// <summary>The text cut at its emoticon keywords, in text order.</summary>
    public static LinkedList<string> SplitChatToken(string text, EmoticonKeywordFilterNode filter)
    {
        var tokens = new LinkedList<string>();
        int start = 0;
        int p = start;
        while (p < text.Length)
        {
            int end = filter.Search(text, p);
            if (end < 0)
            {
                p++;
                continue;
            }
            if (p > start)
                tokens.AddLast(text[start..p]);
            tokens.AddLast(text[p..(end + 1)]);
            start = p = end + 1;
        }
        if (start < text.Length)
            tokens.AddLast(text[start..]);
        return tokens;
    }

    /// <summary>
    /// Fills rows of at most the width limit from the pieces: a text piece is cut at a character boundary, an emoticon
    /// moves whole to the next row. <paramref name="measure"/> gives a piece's width.
    /// </summary>
    public static List<Line> CreateLines(LinkedList<string> tokens, Func<string, float> measure, ICollection<string> emoticons)
    {
        var lines = new List<Line>();
        while (tokens.Count > 0)
        {
            var line = new Line();
            lines.Add(line);
            while (tokens.Count > 0)
            {
                string piece = tokens.First!.Value;
                tokens.RemoveFirst();
                float width = measure(piece);
                if (line.m_curWidth + width < WIDTH_LIMIT)
                {
                    line.m_lineTokens.Add(piece);
                    line.m_curWidth += width;
                    continue;
                }
                string leftover = Overflow(line, piece, measure, emoticons);
                if (leftover.Length > 0)
                    tokens.AddFirst(leftover);
                break;
            }
        }
        return lines;
    }

    /// <summary>Fills the row's room with the piece as far as it goes and gives what is left for the next row.</summary>
    private static string Overflow(Line line, string piece, Func<string, float> measure, ICollection<string> emoticons)
    {
        bool empty = line.m_lineTokens.Count == 0;
        if (emoticons.Contains(piece))
        {
            // A keyword wider than a whole row stands alone on one, or the layout would never end.
            if (empty)
            {
                line.m_lineTokens.Add(piece);
                line.m_curWidth = WIDTH_LIMIT;
                return "";
            }
            line.m_curWidth = WIDTH_LIMIT;
            return piece;
        }
        string prefix = GetSubStringByWidth(piece, line.ExtraWidth, measure);
        if (prefix.Length == 0 && empty)
            prefix = piece[..1];
        if (prefix.Length > 0)
            line.m_lineTokens.Add(prefix);
        line.m_curWidth = WIDTH_LIMIT;
        return piece[prefix.Length..];
    }

    /// <summary>The longest proper prefix of the piece no wider than <paramref name="room"/>; the empty text when none fits.</summary>
    public static string GetSubStringByWidth(string piece, float room, Func<string, float> measure)
    {
        string fitted = "";
        for (int length = 1; length < piece.Length; length++)
        {
            string prefix = piece[..length];
            if (measure(prefix) > room)
                break;
            fitted = prefix;
        }
        return fitted;
    }

    private void ProcessText(string text)
    {
        Width = Height = 0;
        if (!m_textTemplate.IsAlive())
            return;
        var emoticons = Singleton<EmoticonDataTable>.instance;
        var lines = CreateLines(SplitChatToken(text, emoticons.Filter), MeasureWidth, emoticons.Pool.Keys);
        float y = 0, widest = 0;
        foreach (var line in lines)
        {
            float x = 0;
            foreach (var piece in line.m_lineTokens)
                x += emoticons.Pool.TryGetValue(piece, out var emoticon) ? PlaceEmoticon(emoticon, x, y) : PlaceText(piece, x, y);
            widest = Math.Max(widest, x);
            y -= 0.8f * MeasureHeight() + 10;
        }
        Width = widest;
        Height = Math.Abs(y);
    }

    private float PlaceEmoticon(EmoticonData emoticon, float x, float y)
    {
        if (!m_imgTemplate.IsAlive())
            return 0;
        var copy = Instantiate(m_imgTemplate.SceneObject, Transform, worldPositionStays: false);
        copy.SetActive(true);
        var image = copy.GetComponent<Image>()!;
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(x, y);
        image.Sprite = ItemArt.PoolSprite(emoticon.Sprite, copy);
        return ((RectTransform)m_imgTemplate.Transform).SizeDelta.X;
    }

    private float PlaceText(string piece, float x, float y)
    {
        var copy = Instantiate(m_textTemplate!.SceneObject, Transform, worldPositionStays: false);
        copy.SetActive(true);
        var label = copy.GetComponent<Label>()!;
        label.Text = piece;
        float width = label.PreferredWidth;
        var rect = (RectTransform)copy.Transform;
        rect.SizeDelta = new Vector2(width, label.PreferredHeight);
        rect.AnchoredPosition = new Vector2(x, y);
        return width;
    }

    private float MeasureWidth(string piece)
    {
        m_textTemplate!.Text = piece;
        return m_textTemplate.PreferredWidth;
    }

    private float MeasureHeight() => m_textTemplate!.PreferredHeight;

    /// <summary>
    /// Destroys every shown piece; the hidden templates stay. The pieces are found also while the box itself is hidden
    /// (a balloon whose speaker is out of sight), or a new line would be laid over the old one.
    /// </summary>
    private void ClearTokenInstance()
    {
        foreach (var label in GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label.SceneObject != SceneObject && label.SceneObject.ActiveSelf)
                Destroy(label.SceneObject);
        }
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.SceneObject != SceneObject && image.SceneObject.ActiveSelf)
                Destroy(image.SceneObject);
        }
    }
}
