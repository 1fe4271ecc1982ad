using System.Globalization;
using Hearth;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// In the pass, logs "pass raiders made: " with how many bandit raiders and frost spiders of the map's rows the
/// client has made and how many of those wear their own model, each time those numbers change.
/// </summary>
public sealed class PassRaidersProbe : IClientSetup
{
    public const string LOG_PREFIX = "pass raiders made: ";

    public const int BANDIT = 2903;
    public const int SPIDER = 2904;

    public void Prepare() => Hearth.Scenes.SceneLoaded += OnLoaded;

    private static void OnLoaded(Scene scene)
    {
        if (scene.Name == FieldPass.SceneName)
            new SceneObject(nameof(PassRaidersProbe)).AddComponent<Probe>();
    }

    /// <summary>The last numbers logged: bandits made, of them in the bandit's model, spiders made, of them in the spider's.</summary>
    public static (int Bandits, int BanditModels, int Spiders, int SpiderModels)? Read(Player player)
    {
        var line = player.LogLines().LastOrDefault(l => l.Contains(LOG_PREFIX, StringComparison.Ordinal));
        if (line is null)
            return null;
        var parts = line[(line.IndexOf(LOG_PREFIX, StringComparison.Ordinal) + LOG_PREFIX.Length)..].Trim().Split(' ');
        int At(int i) => int.Parse(parts[i], CultureInfo.InvariantCulture);
        return (At(0), At(1), At(2), At(3));
    }

    public sealed class Probe : Behaviour
    {
        private string m_last = "";

        protected override void LateUpdate()
        {
            var mapObjects = MapObjectManager.instance;
            if (!mapObjects.IsAlive() || mapObjects!.MapObjectDataFile is not { } rows)
                return;
            int bandits = 0, banditModels = 0, spiders = 0, spiderModels = 0;
            foreach (var (_, row) in rows)
            {
                if (row.MapObjectType != MapObjectData.DataType.Monster || !row.m_mapObject.IsAlive())
                    continue;
                if (row.ObjectID == BANDIT)
                {
                    bandits++;
                    banditModels += Wears(row.m_mapObject!, "Bandit_Raider") ? 1 : 0;
                }
                else if (row.ObjectID == SPIDER)
                {
                    spiders++;
                    spiderModels += Wears(row.m_mapObject!, "Spider_Cave") ? 1 : 0;
                }
            }
            var line = string.Create(CultureInfo.InvariantCulture, $"{bandits} {banditModels} {spiders} {spiderModels}");
            if (line == m_last)
                return;
            m_last = line;
            Debug.Log(LOG_PREFIX + line);
        }

        /// <summary>Whether the model template of that name was placed under the monster.</summary>
        private static bool Wears(SceneObject monster, string model)
        {
            var pending = new Stack<Transform>([monster.Transform]);
            while (pending.TryPop(out var node))
            {
                if (node.SceneObject.Name.StartsWith(model, StringComparison.Ordinal))
                    return true;
                for (int i = 0; i < node.ChildCount; i++)
                    pending.Push(node.GetChild(i));
            }
            return false;
        }
    }
}
