/*
 * Raises notices, boxes and loading covers under a real UI root and checks which of them ends up
 * in front. Each test gets a freshly reset engine on a headless host, with the needed layouts
 * built and registered as resources before the root is instantiated. The UIManager taken from that
 * root then finds or makes the screens that the static Show and Lock calls ask for. Frames are
 * stepped between an action and its check, and the front is judged in two ways: by a raycast at a
 * button's centre and by a node's place in the drawn tree.
 */
using Hearth;
using Hearth.Assets;
using System.Numerics;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Loading;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.Content.Layouts.Notices;
using Ostrel.Content.Layouts.Root;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The notice layouts under the real UI root: where each lands, what the screen lock does to pointers, and what stays
/// within reach while the loading picture covers the screen.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class NoticeLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly UIManager m_ui;

    public NoticeLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.UIPrefabData>());
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        // Each prefab is registered under the folder plus its recipe's name, before any screen is
        // asked for. A test that shows a further screen needs its recipe in this list as well.
        foreach (var recipe in new[] { NoticeLineLayout.Recipe, SystemMessageLayout.Recipe, ScreenLockLayout.Recipe, TryReconnectLayout.Recipe, StandardBoxLayout.Recipe, LoadSceneLayout.Recipe })
            BuiltInResources.Register(LayoutRecipe.PrefabFolder + recipe.Name, recipe.Build());
        m_ui = EngineObject.Instantiate(UIRootLayout.Recipe.Build()).GetComponent<UIManager>()!;
    }

    public void Dispose()
    {
        BuiltInResources.Clear();
        Engine.Reset();
    }

    private Transform SystemLayer => m_ui.GetLayerTransform(UIFrame.Layer.SYSTEM, UIFrame.SubLayer.NONE)!;

    [Fact]
    public void NoticesAndTheLockLieOnTheSystemLayerAndTheLockAloneTakesPointers()
    {
        UI_NMessageLine.Show("메일을 보냈습니다.");
        UI_SystemMessage.Show("[시스템] 파티에 초대되었습니다.", false);
        UI_TryReconnect.Show("재접속 중", UI_TryReconnect.Color_Normal);
        // Get may return null, so a notice that never appeared fails here on the dereference
        // instead of being passed over.
        foreach (UIBase? notice in (UIBase?[])[m_ui.Get<UI_NMessageLine>(), m_ui.Get<UI_SystemMessage>(), m_ui.Get<UI_TryReconnect>()])
        {
            Assert.Same(SystemLayer, notice!.Transform.Parent);
            Assert.DoesNotContain(notice.GetComponentsInChildren<Graphic>(), g => g.RaycastTarget);
        }
        UI_ScreenLock.Lock(5, null, null);
        var screenLock = m_ui.Get<UI_ScreenLock>()!;
        Assert.Same(SystemLayer, screenLock.Transform.Parent);
        Assert.Contains(screenLock.GetComponentsInChildren<Graphic>(), g => g.RaycastTarget);
        // The lock's timer picture turns with time, so half a second is run and any angle other
        // than zero proves it moves.
        m_host.RunFor(0.5);
        Assert.True(screenLock.m_timerObject!.Transform.LocalEulerAngles.Z != 0);
        UI_ScreenLock.Unlock();
        // The reference outlives the screen, so after a frame for the removal IsAlive is asked
        // rather than a null check.
        m_host.StepFrames(1);
        Assert.False(screenLock.IsAlive());
    }

    [Fact]
    public void TheLoadingPictureCoversPagesButNotTheRetryQuestionTheReconnectNoticeOrTheLock()
    {
        m_ui.ShowLoadingImage(true);
        var box = UI_NMessageBox.ShowOkCancel("알림", "서버와 다시 연결 시도하시겠습니까?")!;
        m_host.RunFor(1);
        var cancel = box.m_uiButtonCancel!;
        // The raycast may hit a label or picture nested in the button, so ancestry is tested
        // instead of identity.
        Assert.True(FrontAt(cancel).IsChildOf(cancel.Transform));

        UI_TryReconnect.Show("재접속 중", UI_TryReconnect.Color_Normal);
        // A raycast can't place this notice, since none of its graphics takes pointers; its order
        // in the tree is compared instead.
        Assert.True(DrawOrder(m_ui.Get<UI_TryReconnect>()!.Transform) > DrawOrder(m_ui.LoadingImage!.Transform));
        UI_ScreenLock.Lock(5, null, null);
        m_host.StepFrames(1);
        // The same point that reached the cancel button above must now be answered by the lock.
        Assert.True(FrontAt(cancel).IsChildOf(m_ui.Get<UI_ScreenLock>()!.Transform));

        // Pages and the top bar stay under the picture.
        var page = m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.PAGE)!;
        Assert.True(DrawOrder(page) < DrawOrder(m_ui.LoadingImage.Transform));
    }

    [Fact]
    public void TheLoadingScreenCoversTheLoadingPictureButNotABoxRaisedDuringTheLoadOrTheLock()
    {
        // The first scene change after login starts while the loading picture of the login still shows.
        m_ui.ShowLoadingImage(true);
        var screen = m_ui.GetOrNew<UI_LoadScene>()!;
        screen.SceneObject.SetActive(true);
        m_host.StepFrames(1);
        Assert.True(DrawOrder(screen.Transform) > DrawOrder(m_ui.LoadingImage!.Transform));

        var box = UI_NMessageBox.ShowOkCancel("확인", "서버와 다시 연결 시도하시겠습니까?")!;
        m_host.RunFor(1);
        var cancel = box.m_uiButtonCancel!;
        Assert.True(FrontAt(cancel).IsChildOf(cancel.Transform));
        UI_ScreenLock.Lock(5, null, null);
        m_host.StepFrames(1);
        Assert.True(FrontAt(cancel).IsChildOf(m_ui.Get<UI_ScreenLock>()!.Transform));
    }

    /// <summary>
    /// Returns what a pointer at the element's centre would hit, and fails if it hits nothing.
    /// Corners 0 and 2 are opposite, so half their sum is the centre: (100, 50) and (300, 110) give
    /// (200, 80). That world point is used directly as a pointer position, which needs the canvas's
    /// world units to match the screen's.
    /// </summary>
    private static Transform FrontAt(RectTransform element)
    {
        var corners = new Vector3[4];
        element.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var hit = EventSystem.Current!.RaycastFirst(new Vector2(centre.X, centre.Y));
        Assert.True(hit.IsValid);
        return hit.SceneObject!.Transform;
    }

    /// <summary>The place of a node in the drawing, which walks the tree depth first with later siblings on top.</summary>
    private int DrawOrder(Transform node) =>
        Array.IndexOf(m_ui.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true), node);
}
