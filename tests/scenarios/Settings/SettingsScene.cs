using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Settings;
using Ostrel.DataTypes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Settings;

/// <summary>
/// Stands in for the road into the game that the client does not walk yet: start-up loads the device settings as
/// the root object does and moves on to a play scene, where the settings screen is open over a line that shows what
/// is in force and a power manager stepped every frame.
/// </summary>
public sealed class SettingsScene : IClientSetup
{
    public const string PlayScene = "Lobby";

    public void Prepare()
    {
        Scenes.Register(ClientApp.StartScene, Start);
        Scenes.Register(PlayScene, Build);
    }

    private static void Start()
    {
        // The sandbox's own device-model rows, as the table patch would have delivered them.
        TableHelper.WriteBinary(new List<ClientConfigMobileModelData>
        {
            new("default", 2, 2, 3, 50, 1280, 960, 720),
            new("reserved", 2, 2, 3, 50, 1280, 960, 720),
            new("desktop", 3, 3, 3, 100, 1920, 1440, 960),
        });
        ClientConfigMobileModelTable.instance.Clear();
        ClientConfigMobileModelTable.instance.LoadPool();
        Configuration.Init();
        Scenes.Load(PlayScene);
    }

    private static void Build()
    {
        PublishedContent.UseUiAtlas();
        new SceneObject("EventSystem", typeof(EventSystem));
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        var state = new SceneObject("State", typeof(RectTransform), typeof(Label));
        var rect = (RectTransform)state.Transform;
        rect.SetParent(root.Transform, worldPositionStays: false);
        rect.SizeDelta = new Vector2(600, 30);
        rect.AnchoredPosition = new Vector2(0, -345);
        state.AddComponent<SettingsState>().Target = state.GetComponent<Label>();
        var screen = EngineObject.Instantiate(LayoutBuild.Check(SettingsLayout.Recipe).Template);
        var placed = (RectTransform)screen.Transform;
        placed.SetParent(root.Transform, worldPositionStays: false);
        placed.AnchorMin = Vector2.Zero;
        placed.AnchorMax = Vector2.One;
        placed.OffsetMin = placed.OffsetMax = Vector2.Zero;
    }

    /// <summary>Steps power saving as the root object does and writes the frame cap and the saving state.</summary>
    private sealed class SettingsState : Behaviour
    {
        private readonly PowerManager m_power = new();

        public Label? Target;

        protected override void Start() => m_power.Initialize();

        protected override void Update()
        {
            var delay = Configuration.PowerSleepDelay(Configuration.PowerSleep);
            if (m_power.Delay != delay)
            {
                m_power.Delay = delay;
                m_power.ResetTimer();
            }
            m_power.Update();
            Target!.Text = $"초당 {Quality.TargetFrameRate}프레임 · " + (m_power.IsReduced ? "절전 중" : "보통");
        }
    }
}
