using System.Globalization;
using Hearth;
using Hearth.Rendering;
using Ostrel.Driver;
using Share;

namespace Ostrel.Scenarios.Preview;

/// <summary>
/// Logs, a few times a second in every scene, the figure that a page stages far from the field: "figure: " then
/// whether the preview runs, the figure's name, its character's nickname, the parts of its clothes, head and weapon, how it
/// is turned, where it stands, whether its backdrop stands and lights it, and where the field camera looks.
/// </summary>
public sealed class FigureProbe : IClientSetup
{
    public const string LOG_PREFIX = "figure: ";

    public void Prepare() => Hearth.Scenes.SceneLoaded += _ => new SceneObject(nameof(FigureProbe)).AddComponent<Probe>();

    /// <summary>The last reading, split into its named values; empty before the first.</summary>
    public static Dictionary<string, string> Read(Player player) => ProbeLog.Read(player, LOG_PREFIX);

    public static float Number(Dictionary<string, string> reading, string name) => ProbeLog.Number(reading, name);

    public sealed class Probe : Behaviour
    {
        private float m_next;

        protected override void LateUpdate()
        {
            if (Time.UnscaledTime < m_next)
                return;
            m_next = Time.UnscaledTime + 0.2f;
            var manager = UIManager.instance;
            if (!manager.IsAlive())
                return;
            var preview = manager.PreviewSystem;
            var model = preview.PreviewObject;
            var character = model.IsAlive() ? model.GetComponent<CharacterObject>() : null;
            var parts = character.IsAlive() ? character!.Appearance.CharacterData.PartGameObjectInfo?.PartObjects : null;
            string Part(E_CHARACTER_EQUIP_SLOT slot) =>
                parts?[(int)slot] is { } part && part.IsAlive() && part.ActiveInHierarchy ? part.Name.Replace(' ', '_') : "-";
            string F(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
            var at = model.IsAlive() ? model.Transform.Position : default;
            var sun = Light.CurrentSun;
            var camera = CameraController.instance;
            Debug.Log(LOG_PREFIX
                + $"enabled={preview.Enabled} model={(model.IsAlive() ? model.Name.Replace(' ', '_') : "-")} "
                + $"nick={(character.IsAlive() && character!.CharacterData.CharacterNick is { Length: > 0 } nick ? nick.Replace(' ', '_') : "-")} "
                + $"top={Part(E_CHARACTER_EQUIP_SLOT.TOP)} bottoms={Part(E_CHARACTER_EQUIP_SLOT.BOTTOMS)} gloves={Part(E_CHARACTER_EQUIP_SLOT.GLOVES)} "
                + $"shoes={Part(E_CHARACTER_EQUIP_SLOT.SHOES)} head={Part(E_CHARACTER_EQUIP_SLOT.HEAD)} weapon={Part(E_CHARACTER_EQUIP_SLOT.WEAPON)} "
                + $"yaw={F(model.IsAlive() ? model.Transform.EulerAngles.Y : 0f)} x={F(at.X)} y={F(at.Y)} z={F(at.Z)} "
                + $"backdrop={SceneObject.Find(Content.Scenes.InventoryBackdrop.TemplateName + "(Clone)").IsAlive()} "
                + $"light={(sun.IsAlive() ? sun!.SceneObject.Name.Replace(' ', '_') : "-")} "
                + $"view={(camera.IsAlive() ? camera!.ViewTarget.ToString() : "-")}");
        }
    }
}
