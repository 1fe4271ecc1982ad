using Hearth;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel;

public partial class UIManager
{
    private readonly List<UIBase> m_backKeyCandidates = [];

    protected override void OnCreate()
    {
        m_systemSound.BuildKeys();
        if (m_BluredImageRenderedScene.IsAlive())
            blurImageDefaultColor = m_BluredImageRenderedScene.Color;
        if (!CheckEventSystemDuplicated() && m_eventSystem.IsAlive())
            m_eventSystem.SetActive(true);
        CreateTopBar();
        m_staticUILayer = LayerNode(UIFrame.Layer.STATIC);
        Transform? canvas = canvas2DNode;
        if (canvas.IsAlive())
        {
            foreach (UIFrame frame in canvas.SceneObject.GetComponentsInChildren<UIFrame>(includeInactive: true))
                m_staticSiblingPriority[frame.Transform] = frame.SiblingOrder;
        }
    }

    protected override void Start()
    {
        GameApp? app = GameApp.instance;
        NDebugConsole.SetVisible(app.IsAlive() && app.m_onDebugConsole);
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.OnSceneJoinComplete += ShowTargetingGuide;
    }

    private void CreateTopBar()
    {
        GameResourceManager? resources = GameResourceManager.instance;
        UI_GameSystemTopBar? layout = resources.IsAlive() ? resources.Load<UI_GameSystemTopBar>(TOP_BAR_PATH) : null;
        if (!layout.IsAlive())
            return;
        UI_GameSystemTopBar topBar = EngineObject.Instantiate(layout);
        Transform? parent = GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.SYSTEM);
        topBar.Transform.SetParent(parent, worldPositionStays: false);
        topBar.Initialize();
        m_staticUIs.m_uiGameSystemTopBar = topBar;
    }

    /// <summary>False when the scene has no input event system, so the UI root's own must serve.</summary>
    public bool CheckEventSystemDuplicated()
    {
        EventSystem[] systems = SceneObject.FindComponents<EventSystem>();
        if (systems.Length == 0)
            return false;
        if (systems.Length > 1)
            Debug.LogError("Exist duplicated event system");
        return true;
    }

    protected override void Update()
    {
        if (Input.BackKeyDown)
            OfferBackKey();
        m_PreviewSystem.Update();
    }

    protected override void FixedUpdate() => m_PreviewSystem.FixedUpdate();

    /// <summary>
    /// Offers the back key to the active UIs from the topmost in the tree down; when none takes it and neither a
    /// message box, a cutscene nor a box opening is up, the application asks whether to quit. A box opening's buttons
    /// come only once its cards are dealt, and the key does nothing over the cards before then.
    /// </summary>
    private void OfferBackKey()
    {
        m_backKeyCandidates.Clear();
        SceneObject.GetComponentsInChildren(m_backKeyCandidates);
        for (int i = m_backKeyCandidates.Count - 1; i >= 0; i--)
        {
            UIBase ui = m_backKeyCandidates[i];
            if (ui.IsAlive() && ui.SceneObject.ActiveInHierarchy && ui.OnDownBackButton())
            {
                m_backKeyCandidates.Clear();
                return;
            }
        }
        m_backKeyCandidates.Clear();
        if (!GetLoadedUI<UI_NMessageBox>().IsAlive() && !MovieSceneManager.IsMovieSceneMode && !UI.BoxOpenDirector.IsRunning)
            PlatformMipo.instance.OnAppQuitEvent();
    }

    /// <summary>Called by the scene manager after every scene load, before <see cref="OnSceneLoaded"/>.</summary>
    public void OnLevelWasLoaded_FromSceneManager()
    {
        DeleteAll();
        OnSubLayerAll();
        if (!GameApp.IsPlayMode())
            return;
        foreach ((Transform node, int priority) in m_staticSiblingPriority)
            m_siblingPriority[node] = priority;
    }

    public void OnSceneLoaded(SceneData sceneData)
    {
        if (!GameApp.IsPlayMode())
            return;
        DestroyBlurScreenShot();
        PageController.OnSceneLoaded(sceneData);
        Delegate[] handlers = OnSceneLoadedEvent.GetInvocationList();
        foreach (Delegate handler in handlers)
        {
            var each = (Func<SceneData, bool>)handler;
            if (each(sceneData))
                OnSceneLoadedEvent -= each;
        }
    }
}
