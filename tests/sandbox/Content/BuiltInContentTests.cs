/*
 * Packs the built-in content in memory, opens it as an archive and loads from it through
 * BuiltInResources, as each test needs before it can load anything. The tests then look at the
 * start-up scene and its screens, the transition scene, button clicks and the sprites drawn.
 * Built-in resources, open archives and the engine are all shared static state, so Dispose clears
 * them in turn and the next test can add the same archive again.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Graph;
using Ostrel.Content.BuiltIn;
using Ostrel.Content.TableBuild;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>What ships inside the application, packed as the build packs them and read back as the client reads them.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class BuiltInContentTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public BuiltInContentTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose()
    {
        BuiltInResources.Clear();
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    /// <summary>
    /// Errors are gathered in a list rather than thrown, so they are asserted empty before the
    /// builder, which may be null, is used.
    /// </summary>
    private static byte[] Packed(Func<List<ContentError>, ArchiveBuilder?> archive)
    {
        var errors = new List<ContentError>();
        var builder = archive(errors);
        Assert.Empty(errors);
        return builder!.Build();
    }

    [Fact]
    public void TheStartUpSceneAndTheScreensItOpensBeforePatchingAreBuiltIn()
    {
        BuiltInResources.AddArchive(Archive.Open(Packed(BuiltInContent.Archive), BuiltInContent.ArchiveName));

        Assert.NotNull(BuiltInResources.Load<UI_IntroMessageBox>(UI_IntroMessageBox.RESOURCE));
        Assert.NotNull(BuiltInResources.Load<UI_DummyLogin>(Main_Intro.LOGIN_SCREEN_RESOURCE));
        var show = BuiltInResources.Load<TweenUI_PlayerList>(Main_Intro.SLIDE_SHOW_RESOURCE);
        Assert.True(show is { Images.Count: > 1 });
        Assert.NotNull(BuiltInResources.Load<TweenUI_Player>(TweenUI_PlayerList.SLIDE_TEMPLATE));

        Assert.True(Hearth.Scenes.Exists("Intro"));
        // Only the scene's objects are wanted here, not its start-up run.
        Hearth.Scenes.Load("Intro");
        // A loaded scene's objects are looked up only after a frame has been stepped.
        m_host.StepFrames(1);
        var intro = SceneObject.FindComponent<Main_Intro>()!;
        Assert.True(intro.canvas.IsAlive());
        Assert.Same(intro.GetComponent<ServerInformations>(), intro.m_ServerInfos);
        // Only references held by the Main_Intro component itself are checked; an empty one on
        // another component in the scene passes here.
        Assert.DoesNotContain(AuthoredReference.FindAll(intro.SceneObject), r => r.Component == intro && r.IsEmpty);
        Assert.Equal(2, intro.m_Controls.LogoImageTween.Length);
        Assert.True(intro.m_Controls.ListPoint!.m_Point.IsAlive());

        // The two version labels: the full one on the start-up scene, the client version on the server choice.
        Assert.NotNull(BuiltInResources.Load<Revision>(SystemDefine.REVISION_ASSET));
        m_host.StepFrames(1);
        var info = intro.SceneObject.GetComponentInChildren<Ostrel.UI.UI_VersionInfo>()!;
        Assert.StartsWith("Rv 18703, Cv ", info.m_TextBoxRevisionInfo!.Text);
        Assert.NotNull(BuiltInResources.Load<UI_DummyLogin>(Main_Intro.LOGIN_SCREEN_RESOURCE)!.SceneObject.GetComponentInChildren<Ostrel.UI.UI_VelkClientVer>(includeInactive: true));
    }

    [Fact]
    public void TheTransitionSceneOfEverySceneChangeIsBuiltInAndEmpty()
    {
        BuiltInResources.AddArchive(Archive.Open(Packed(BuiltInContent.Archive), BuiltInContent.ArchiveName));
        var kept = new SceneObject("Kept");
        Hearth.Scenes.KeepAcrossLoads(kept);
        // This object is not marked to be kept, so it must vanish with the load while the kept one
        // survives.
        new SceneObject("Old");

        Assert.True(Hearth.Scenes.Exists(ClientLoading.TRANSITION_SCENE));
        Hearth.Scenes.Load(ClientLoading.TRANSITION_SCENE);
        m_host.StepFrames(1);
        Assert.False(SceneObject.Find("Old").IsAlive());
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void EachButtonOfTheServerChoiceAndTheNoticeActsOncePerClick()
    {
        BuiltInResources.AddArchive(Archive.Open(Packed(BuiltInContent.Archive), BuiltInContent.ArchiveName));
        Ostrel.Platform.PlatformMipo.MipoLoginSelected = true;
        var login = EngineObject.Instantiate(BuiltInResources.Load<SceneObject>(Main_Intro.LOGIN_SCREEN_RESOURCE)!).GetComponent<UI_DummyLogin>()!;
        var box = EngineObject.Instantiate(BuiltInResources.Load<SceneObject>(UI_IntroMessageBox.RESOURCE)!).GetComponent<UI_IntroMessageBox>()!;
        m_host.StepFrames(1);
        login.Init();
        var chosen = 0;
        var closed = 0;
        login.OnClick += (_, _) => chosen++;
        box.OnClose += () => closed++;

        // The click events are raised directly, so neither pointer input nor the buttons' places
        // on the screen matter.
        login.m_ButtonRecent!.OnClick.Invoke();
        login.m_arrBtnLogin[0].GetComponent<Hearth.UI.Button>()!.OnClick.Invoke();
        box.btnClose!.OnClick.Invoke();

        // Two different choice buttons were clicked once each, which gives 2, and the notice's
        // button once, which gives 1. A handler wired twice would raise a count, and one left
        // unwired would lower it.
        Assert.Equal((2, 1), (chosen, closed));
    }

    /// <summary>
    /// Every client keeps the built-in atlas for as long as it runs, beside the patched UI atlas, so the built-in one
    /// holds just what its screens ask for: every sprite they draw is on it, and it is a small part of the whole.
    /// </summary>
    [Fact]
    public void TheBuiltInAtlasHoldsOnlyWhatTheBuiltInScreensAskFor()
    {
        BuiltInResources.AddArchive(Archive.Open(Packed(BuiltInContent.Archive), BuiltInContent.ArchiveName));
        var templates = BuiltInContent.Layouts.Select(l => BuiltInResources.Load<SceneObject>(l.Path)!).ToList();
        Hearth.Scenes.Load("Intro");
        m_host.StepFrames(1);
        // The start-up scene draws sprites of its own, so its root joins the layouts loaded by
        // path.
        templates.Add(SceneObject.FindComponent<Main_Intro>()!.SceneObject);
        // Hidden images count too, since they may be shown later, and images without a sprite fall
        // away in OfType. The slide show holds its pictures in a list of its own, so they are
        // added separately.
        var drawn = templates.SelectMany(t => t.GetComponentsInChildren<Hearth.UI.Image>(includeInactive: true))
            .Select(i => i.Sprite).OfType<Hearth.UI.Sprite>()
            .Concat(BuiltInResources.Load<TweenUI_PlayerList>(Main_Intro.SLIDE_SHOW_RESOURCE)!.Images)
            .ToList();

        Assert.NotEmpty(drawn);
        var atlas = drawn[0].Texture;
        Assert.All(drawn, sprite => Assert.Same(atlas, sprite.Texture));
        // Names are compared one way only: each drawn sprite must be in the atlas definition, but
        // an atlas sprite that nothing draws does not fail this.
        Assert.Subset(BuiltInContent.Atlas.Sprites.Select(s => s.Name).ToHashSet(), drawn.Select(s => s.Name).ToHashSet());
        // The built-in atlas must hold less than a quarter of the full count: against 200 sprites,
        // 49 pass (196) and 50 fail (200).
        Assert.True(BuiltInContent.Atlas.Sprites.Count() * 4 < Ostrel.Content.Layouts.UiSprites.Atlas.Sprites.Count(),
            $"{BuiltInContent.Atlas.Sprites.Count()} of {Ostrel.Content.Layouts.UiSprites.Atlas.Sprites.Count()} sprites built in");
    }
}
