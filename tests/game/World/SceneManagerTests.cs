/*
 * Runs real scene changes through SceneManager and ClientLoading, with scenes whose content is
 * built by registered callbacks. The constructor writes the table, registers the scenes and starts
 * the manager in the main scene; each test then calls Load, which steps frames until the asked
 * scene is active. Tests look at the objects the manager adds, its history and its minimap
 * conversions. The scene registry and the IntroUsed flag are static, so disposal has to put them
 * in order for later tests.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.World;

/// <summary>Scene changes through the manager and the loader, on scenes registered in code.</summary>
public sealed class SceneManagerTests : EngineTest, IDisposable
{
    private readonly SceneManager m_scenes;
    /// <summary>
    /// The initialiser runs before the constructor body clears the flag, so this holds the value
    /// that Dispose must restore.
    /// </summary>
    private readonly bool m_introUsed = App.GameAppTests.IntroUsed;

    public SceneManagerTests()
    {
        // The manager builds the scene it starts in only when no start-up ran before it in this process; here it
        // starts in the main scene, which then becomes the first scene left.
        App.GameAppTests.IntroUsed = false;
        SceneTables.Write(
            Row(1, SceneData.SceneType.None, "Main"),
            Row(10, SceneData.SceneType.Lobby, "CreateCharacter"),
            Row(20, SceneData.SceneType.GameSystem, "System"),
            Row(30, SceneData.SceneType.RvR, "Battle"),
            Row(40, SceneData.SceneType.Field, "Plain"));
        // Loads pass through this scene, so it must be registered although it builds nothing.
        Scenes.Register(ClientLoading.TRANSITION_SCENE, () => { });
        Scenes.Register("CreateCharacter", () =>
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
            new SceneObject(SceneManager.DIRECTIONAL_LIGHT_NAME).AddComponent<Light>();
        });
        Scenes.Register("System", () => new SceneObject("Main Camera").AddComponent<Camera>());
        Scenes.Register("Battle", () => { });
        Scenes.Register("Plain", () =>
        {
            // The two corner points span X from -60 to 40 and Z from -20 to 40, a frame of 100 by
            // 60 metres.
            var frame = new SceneObject(SceneManager.MINIMAP_POINT_NAME);
            new SceneObject("Point_A").Transform.SetParent(frame.Transform, false);
            frame.Transform.Find("Point_A")!.Position = new Vector3(-60, 0, -20);
            new SceneObject("Point_B").Transform.SetParent(frame.Transform, false);
            frame.Transform.Find("Point_B")!.Position = new Vector3(40, 0, 40);
        });
        var app = new SceneObject("App");
        // Has to come before any load, or the object carrying the loader and the manager would be
        // destroyed with the old scene.
        Scenes.KeepAcrossLoads(app);
        app.AddComponent<ClientLoading>();
        m_scenes = app.AddComponent<SceneManager>();
        // One frame lets the manager start, and with it take the main scene as the current one.
        Host.StepFrames(1);
    }

    private static SceneData Row(int id, SceneData.SceneType type, string file) =>
        new() { SceneID = id, Type = type, SceneFileName = file, MapObjectFile = file };

    /// <summary>
    /// Starts a load and blocks until it is done, so tests can assert right after it.
    /// </summary>
    private void Load(int sceneID)
    {
        m_scenes.LoadScene(sceneID);
        // The scene's data is read on another thread: frames run until it has replaced the old scene.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The wait ends when the active scene bears the row's file name or after ten seconds; on a
        // timeout nothing is thrown here and the test's own assertions fail.
        while (Scenes.Active.Name != Singleton<SceneDataTable>.instance.Get(sceneID)!.SceneFileName && DateTime.UtcNow < deadline)
        {
            Host.StepFrames(1);
            Thread.Sleep(1);
        }
        // One more frame gives the objects of the new scene a chance to start.
        Host.StepFrames(1);
    }

    [Fact]
    public void ALoadedSceneIsBuiltAndTheSceneLeftGoesIntoTheHistory()
    {
        var loaded = new List<int>();
        var starts = 0;
        // Subscribed after the constructor has started the manager, so the main scene does not
        // appear in the list.
        m_scenes.OnSceneLoaded += row => loaded.Add(row.SceneID);
        m_scenes.OnSceneLoadStart += () => starts++;

        Load(10);

        Assert.Equal(1, starts);
        // The transition scene builds nothing and raises nothing.
        Assert.Equal([10], loaded);
        Assert.Equal(10, m_scenes.m_curSceneData!.SceneID);
        // The scene left is the main scene the manager started in, row 1.
        Assert.Equal(1, m_scenes.Sequence.GetLastScene((Predicate<SceneData>?)null)!.SceneID);
        var root = SceneObject.Find(SceneManager.SCENE_OBJECT_ROOT_NAME);
        Assert.True(root.IsAlive());
        Assert.NotNull(root!.Transform.Find(SceneManager.OTHER_OBJECTS_NAME));
        Assert.True(m_scenes.IsCreateCharacterScene());
        Assert.DoesNotContain(Logged, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void ALobbyKeepsItsOwnCameraAndASystemSceneGetsTheRig()
    {
        Load(10);
        Assert.False(SceneObject.Find(SceneManager.CAMERA_CONTROLLER_NAME).IsAlive());
        // The camera built by the scene's own callback is still at the top level, under no rig.
        Assert.Null(SceneObject.Find("Main Camera")!.Transform.Parent);

        Load(20);
        var rig = SceneObject.Find(SceneManager.CAMERA_CONTROLLER_NAME);
        Assert.True(rig.IsAlive());
        // The scene built a plain camera, which now hangs at the end of the rig's chain; code that
        // looks it up by path depends on these names.
        var camera = rig!.Transform.Find("Transformer/iTweenMoveController/iTweenShakeController/Main Camera");
        Assert.NotNull(camera);
        Assert.Equal(Vector3.Zero, camera!.LocalPosition);
        Assert.True(m_scenes.CameraSwitch.IsAlive());
    }

    [Theory]
    [InlineData(true, LightShadows.Soft)]
    [InlineData(false, LightShadows.None)]
    public void TheSunsShadowsFollowTheRealtimeLightingSetting(bool realtime, LightShadows shadows)
    {
        // Set before the load, since the sun is created by the scene and gets its shadows while
        // that scene is set up.
        Configuration.RealtimeLighting = realtime;
        Load(10);
        var light = m_scenes.GetLight()!;
        Assert.Equal(shadows, light.Shadows);
        Assert.Equal(0.0015f, light.ShadowBias);
    }

    /// <summary>
    /// The field map's picture, the areas' route points and the player's trail all place a field's point at its share
    /// of the frame between the scene's two corners, stretched over the picture's 800 by 480, and read taps back.
    /// </summary>
    [Fact]
    public void AFieldsPointLandsOnTheFieldMapsPictureByItsShareOfTheMinimapFrameAndBack()
    {
        Load(40);
        var size = UI_FieldMap_Popup.MAP_IMAGE_SIZE;
        Assert.Equal(new Vector2(800, 480), size);
        // The first corner maps to the origin, and the height of 5 has no influence.
        Assert.Equal(Vector2.Zero, m_scenes.GetMinimapPosition(new Vector3(-60, 5, -20), size));
        Assert.Equal(new Vector2(800, 480), m_scenes.GetMinimapPosition(new Vector3(40, 0, 40), size));
        // X is (-35 + 60) / 100 = 0.25 of 800, or 200; Z is (25 + 20) / 60 = 0.75 of 480, or 360.
        Assert.Equal(new Vector2(200, 360), m_scenes.GetMinimapPosition(new Vector3(-35, 0, 25), size));
        // The way back cannot recover a height, so Y comes out as 0.
        Assert.Equal(new Vector3(-35, 0, 25), m_scenes.GetMinimapToWorldPosition(new Vector2(200, 360), size));
    }

    [Fact]
    public void ARealmBattleMapAnswersTheMinimapOriginAndReturnCampIndexesAreLocal()
    {
        Load(30);
        // Scene 30 is of type RvR and builds no corner points; the answer is the origin instead of
        // an exception.
        Assert.Equal(Vector2.Zero, m_scenes.GetMinimapPosition(new Vector3(50, 0, 50), new Vector2(512, 512)));

        var told = 0;
        m_scenes.OnReturnCampAreaChanged += index => told = index;
        m_scenes.ReturnCampAreaServerIndex = 30012;
        // The local index is the remainder by 10000, 30012 giving 12, while the event passes on
        // the full server index.
        Assert.Equal(12, m_scenes.ReturnCampAreaIndex);
        Assert.Equal(30012, told);
    }

    void IDisposable.Dispose()
    {
        foreach (var name in new[] { ClientLoading.TRANSITION_SCENE, "CreateCharacter", "System", "Battle" })
            Scenes.Unregister(name);
        // Other test classes in the process read this static flag, so the value found at the start
        // is put back.
        App.GameAppTests.IntroUsed = m_introUsed;
        Dispose();
    }
}
