/*
 * Builds by hand what the dialogue tests need in place of real assets: portraits, a sprite table,
 * two window layouts and an EventSayManager. The constructor registers all of these before it adds
 * the manager, then steps one frame. A test then creates rows with Line, stores them with Write,
 * starts one through Says and asks Showing what is on screen. The layout builders are protected,
 * so a derived fixture can build windows of its own.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Content.Dialogue;

/// <summary>
/// A UI root with the two talk windows registered under their layout names, a dialogue manager, and lines written to
/// the dialogue table. Lines are (index, form, next); the text is "line " and the index.
/// </summary>
public abstract class DialogueFixture : EngineTest
{
    protected const EventSayData.SAY_TYPE Small = EventSayData.SAY_TYPE.SMALLSCREEN;
    protected const EventSayData.SAY_TYPE Full = EventSayData.SAY_TYPE.FULLSCREEN;
    protected const EventSayData.SAY_TYPE Movie = EventSayData.SAY_TYPE.MOVIESCENE;

    protected DialogueFixture()
    {
        UIRoot.Make();
        RegisterSprites("A", "A_HAPPY", "B", "C");
        BuiltInResources.Register("UI/Prefab/" + EventSayManager.TALK_MIN_LAYOUT, MinLayout());
        BuiltInResources.Register("UI/Prefab/" + EventSayManager.TALK_MAX_LAYOUT, MaxLayout<UI_Quest_TalkMax>("UI_Quest_TalkMax"));
        Says = new SceneObject("Dialogue").AddComponent<EventSayManager>();
        Host.StepFrames(1);
    }

    protected EventSayManager Says { get; }

    /// <summary>Portraits by short name, as the resource manager's sprite table lists them.</summary>
    private static void RegisterSprites(params string[] names)
    {
        var texture = new CpuTexture(4, 4);
        // The sprites share one small texture, as only their names tell them apart. The registered
        // key and the table's FullFileName must be the same "sprites/" path, for the row is what
        // links a short name to its sprite.
        foreach (var name in names)
            BuiltInResources.Register("sprites/" + name, new Sprite(texture, new Rect(0, 0, 4, 4), name: name));
        TableHelper.WriteBinary(names.Select(n => new SpriteData { ShortFileName = n, FullFileName = "sprites/" + n }).ToList());
    }

    protected static EventSayData Line(int index, EventSayData.SAY_TYPE type, int next, float showTime = 0, int actorControl = 0) => new()
    {
        Index = index,
        Name = "화자",
        m_Description = "line " + index,
        SayType = type,
        NextIndex = next,
        ShowTime = showTime,
        ActorControl = actorControl,
    };

    /// <summary>
    /// Stores the lines as the dialogue table and then has the shared table read them; the result
    /// of GetAll is not used. Call it before ShowEventSay, which finds a line by its index.
    /// </summary>
    protected static void Write(params EventSayData[] lines)
    {
        TableHelper.WriteBinary(lines.ToList());
        Singleton<EventSayDataTable>.instance.GetAll();
    }

    /// <summary>
    /// Assigns the window's references in code, as no saved layout supplies them. The speech label
    /// is 40 narrower and 15 lower than its bubble, which leaves a margin around the text.
    /// </summary>
    protected static SceneObject MinLayout()
    {
        var layout = UIRoot.Layout<UI_Quest_TalkMin>("UI_Quest_TalkMin");
        var talk = layout.GetComponent<UI_Quest_TalkMin>()!;
        talk.speechBubbleRect = Child(layout, "Bubble").GetComponent<RectTransform>();
        talk.speechBubbleRect!.SizeDelta = new System.Numerics.Vector2(400, 55);
        talk.m_npcNameText = Child(layout, "Name").AddComponent<Label>();
        talk.m_npcSpeechText = Child(layout, "Speech").AddComponent<Label>();
        talk.m_npcSpeechText.RectTransform.SizeDelta = new System.Numerics.Vector2(360, 40);
        return layout;
    }

    /// <summary>
    /// T is the window class to put on the layout, so one builder serves any window derived from
    /// UI_TalkMax.
    /// </summary>
    protected static SceneObject MaxLayout<T>(string name) where T : UI_TalkMax
    {
        var layout = UIRoot.Layout<T>(name);
        var talk = layout.GetComponent<T>()!;
        talk.m_npcNameText = Child(layout, "Name").AddComponent<Label>();
        talk.m_npcSpeechText = Child(layout, "Speech").AddComponent<Label>();
        talk.m_npcSpeechText.RectTransform.SizeDelta = new System.Numerics.Vector2(800, 120);
        talk.m_nextButtonGameObj = Child(layout, "Next");
        talk.m_skipButtonGameObj = Child(layout, "Skip");
        // The three arrays hold one, two and three entries, each set balanced around 0.
        talk.m_NPCPosition1 = [0];
        talk.m_NPCPosition2 = [-300, 300];
        talk.m_NPCPosition3 = [-380, 0, 380];
        // The slots are stored into an array the window already owns, so it must have room for
        // SLOT_COUNT entries.
        for (int i = 0; i < UI_TalkMax.SLOT_COUNT; i++)
            talk.m_NPCImageSlots[i] = SlotLayout(layout, i);
        return layout;
    }

    private static UI_Quest_Talk_NPCImageSlot SlotLayout(SceneObject parent, int index)
    {
        var node = Child(parent, "Slot" + index);
        var slot = node.AddComponent<UI_Quest_Talk_NPCImageSlot>();
        // The image and its three tweens share the Portrait child, while the slot component stays
        // on the parent node.
        var portrait = Child(node, "Portrait");
        slot.m_npcImage = portrait.AddComponent<Image>();
        slot.m_tweenScale = portrait.AddComponent<TweenUI_Scale>();
        slot.m_tweenColor = portrait.AddComponent<TweenUI_Color>();
        slot.m_tweenMove = portrait.AddComponent<TweenUI_Move>();
        slot.m_normalColor = Color.White;
        slot.m_dimmedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        // Alpha 0 makes a disabled portrait invisible, whereas the dimmed one is half as bright
        // but still opaque.
        slot.m_disableColor = new Color(1f, 1f, 1f, 0f);
        return slot;
    }

    /// <summary>
    /// The node is created with a RectTransform, which MinLayout relies on when it fetches one from
    /// the bubble.
    /// </summary>
    protected static SceneObject Child(SceneObject parent, string name)
    {
        var node = SceneObject.CreateTemplate(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, false);
        return node;
    }

    /// <summary>The window showing a line now, and that line's index; none when nothing shows.</summary>
    protected (UI_EventSay? Window, int Line) Showing()
    {
        var window = Says.CurrentEventSayUI;
        return window.IsAlive() && window.SceneObject.ActiveSelf ? (window, window.CurrentEventSayData?.Index ?? 0) : (null, 0);
    }
}
