using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Navigation;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel.Scenarios.Widgets;

/// <summary>
/// Stands in for the actors of a field: each walker of the sample field carries a living object and a gauge copied
/// from the overhead layer's prototype, placed each frame above it by the layer's own placement and styled by the
/// monster preset. The traveller is in a fight from the start and the guard joins one after a moment, so their bars
/// show while the others show only their names. The walker's navigation height stands in for the collider height
/// that an actor's controller reports.
/// </summary>
[Authored]
public sealed class OverheadWalkers : Behaviour
{
    /// <summary>Seconds after the start at which the guard is drawn into a fight.</summary>
    public const float GUARD_FIGHT_TIME = 1.5f;

    private static readonly Dictionary<string, string> s_names = new()
    {
        ["Traveller"] = "나그네",
        ["Guard"] = "경비병",
        ["Herder"] = "목동",
        ["Pilgrim"] = "순례자",
    };

    private sealed record Followed(LivingObject Actor, UI_Gauge Gauge, float Height, float Health);

    private readonly List<Followed> m_followed = [];
    private UI_Gauge_PlayMonster? m_layer;
    private float m_started;

    protected override void Start()
    {
        m_started = Time.GameTime;
        m_layer = UIManager.instance!.New<UI_Gauge_PlayMonster>();
        SceneObject? folk = SceneObject.Find("Folk");
        if (!m_layer.IsAlive() || !m_layer.m_uiGaugeProto.IsAlive() || !folk.IsAlive())
            return;
        float health = 90;
        for (int i = 0; i < folk.Transform.ChildCount; i++)
        {
            Transform walker = folk.Transform.GetChild(i);
            var gauge = Instantiate(m_layer.m_uiGaugeProto.SceneObject, m_layer.Transform, worldPositionStays: false).GetComponent<UI_Gauge>()!;
            gauge.SceneObject.Name = walker.SceneObject.Name;
            gauge.UseEnableLayoutGroups();
            gauge.GaugeText = s_names.GetValueOrDefault(walker.SceneObject.Name, walker.SceneObject.Name);
            NavMeshAgent? agent = walker.SceneObject.GetComponent<NavMeshAgent>();
            float height = agent.IsAlive() ? agent.Height : 0;
            m_followed.Add(new Followed(walker.SceneObject.AddComponent<Walker>(), gauge, height, health));
            health -= 25;
        }
    }

    protected override void Update()
    {
        if (!m_layer.IsAlive())
            return;
        Camera? camera = Camera.Main;
        bool guardFights = Time.GameTime - m_started >= GUARD_FIGHT_TIME;
        foreach (Followed followed in m_followed)
        {
            UI_Gauge gauge = followed.Gauge;
            gauge.SetVisibleTo(true);
            Vector3 anchor = UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(followed.Actor, m_layer.adjustHeight + followed.Height);
            if (m_layer.CalcPosition(camera, anchor, gauge.RectTransform!).Z < 0)
            {
                gauge.SetVisibleTo(false);
                continue;
            }
            string name = followed.Actor.SceneObject.Name;
            bool fighting = name == "Traveller" || (name == "Guard" && guardFights);
            gauge.Initialize(followed.Health, 100);
            gauge.SettingForMonster(fighting ? CommonConfigData.ReviseTypes.Hard : CommonConfigData.ReviseTypes.Normal, fighting);
        }
    }
}
