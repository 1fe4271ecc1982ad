using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Rewards;

/// <summary>
/// Counts, once the field has loaded, the coins in flight: a small panel shows how many are out now and the most seen
/// at once, so that a scenario can read the coins of a kill off the screen.
/// </summary>
public sealed class CoinProbe : IClientSetup
{
    public void Prepare() => Scenes.SceneLoaded += OnLoaded;

    private static void OnLoaded(Scene scene)
    {
        if (scene.Name != FieldSample.SceneName)
            return;
        var root = new SceneObject("CoinProbe", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        root.GetComponent<Canvas>()!.SortingOrder = 1000;
        var watcher = root.AddComponent<Watcher>();
        watcher.Flying = Add(root, "Flying", new Vector2(-300, -340));
        watcher.Most = Add(root, "Most", new Vector2(-240, -340));
    }

    private sealed class Watcher : Behaviour
    {
        public Label? Flying;
        public Label? Most;
        private int m_most;

        protected override void Update()
        {
            int flying = SceneObject.FindComponents<DropCoin>().Length;
            m_most = Math.Max(m_most, flying);
            Flying!.Text = flying.ToString(CultureInfo.InvariantCulture);
            Most!.Text = m_most.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static Label Add(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name, typeof(RectTransform), typeof(Label));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent.Transform, worldPositionStays: false);
        rt.SizeDelta = new Vector2(50, 30);
        rt.AnchoredPosition = position;
        var label = obj.GetComponent<Label>()!;
        label.RaycastTarget = false;
        return label;
    }
}
