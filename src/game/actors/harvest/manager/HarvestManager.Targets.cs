using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The quest targets, the nearest-node searches, the name tags and the sampling button's target.</summary>
public partial class HarvestManager
{
    public const string HARVEST_TARGETING_EFFECT = "FX_npctargeting";

    public void AddGatherableObject(HarvestObject harvest)
    {
        if (!m_nearHarvestObjectList.Contains(harvest))
            m_nearHarvestObjectList.Add(harvest);
    }

    public void RemoveGatherableObject(HarvestObject harvest) => m_nearHarvestObjectList.Remove(harvest);

    /// <summary>Gathers anew the harvest indexes that accepted harvest quests ask for; the argument is not read.</summary>
    public void OnUpdateQuestTargetHarvest(QuestProcess? questProcess)
    {
        m_questTargetHarvestIndexList.Clear();
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        foreach (var process in quests.AcceptedHarvestQuestProcessList)
        {
            if (process.ProcessData?.m_refTargetIndexList is { } targets)
                m_questTargetHarvestIndexList.AddRange(targets);
        }
    }

    /// <summary>The nearest node the player stands at that can be gathered and a quest asks for; null for none.</summary>
    public HarvestObject? GetNearestGatherableObject(Vector3 position)
    {
        m_gartherableObjectList.Clear();
        if (m_questTargetHarvestIndexList.Count > 0)
        {
            foreach (var harvest in m_nearHarvestObjectList)
            {
                if (IsCandidate(harvest, m_questTargetHarvestIndexList))
                    m_gartherableObjectList.Add(harvest);
            }
        }
        return Nearest(position);
    }

    /// <summary>The registered node nearest to the player that can be gathered and that quest step names; null for none.</summary>
    public HarvestObject? GetNearestHarvestForQuest(QuestProcess? targetQuest)
    {
        m_gartherableObjectList.Clear();
        var player = CharacterManager.Player;
        var targets = targetQuest?.ProcessData?.m_refTargetIndexList;
        if (targets is null || !player.IsAlive())
            return null;
        foreach (var harvest in m_harvestObjectList)
        {
            if (IsCandidate(harvest, targets))
                m_gartherableObjectList.Add(harvest);
        }
        return Nearest(player.Transform.Position);
    }

    /// <summary>The first tag of the pool, or a new one from its template; activated either way.</summary>
    public HarvestNameTag? GetHarvestNameTagFromPool()
    {
        HarvestNameTag? tag = null;
        while (m_harvestNameTagPool.Count > 0 && !tag.IsAlive())
        {
            tag = m_harvestNameTagPool[0];
            m_harvestNameTagPool.RemoveAt(0);
        }
        if (!tag.IsAlive())
        {
            var template = GameResourceManager.LoadAsset<SceneObject>(HarvestNameTag.TEMPLATE_PATH);
            if (!template.IsAlive())
                return null;
            tag = EngineObject.Instantiate(template).GetComponent<HarvestNameTag>();
            if (!tag.IsAlive())
                return null;
        }
        tag.SceneObject.SetActive(true);
        return tag;
    }

    public void AddHarvestNameTagToPool(HarvestNameTag tag)
    {
        tag.SceneObject.SetActive(false);
        m_harvestNameTagPool.Add(tag);
    }

    /// <summary>Asks for the marker under the sampling target; called once when the player's controller wakes.</summary>
    public void CreateHarvestTargetObject()
    {
        var player = CharacterManager.Player;
        EffectManager.CreateEffectAsync(HARVEST_TARGETING_EFFECT, player.IsAlive() ? player : null, Transform, true, false, true, (_, made) =>
        {
            if (made is not SceneObject marker || !marker.IsAlive())
                return;
            m_harvestTargetingObject = marker;
            marker.SetActive(false);
        }, LOAD_PRIORITY.EFFECT);
    }

    /// <summary>Tags the nodes a quest asks for while they can be gathered, and takes the tags of the others back.</summary>
    private void UpdateHarvestNameTag()
    {
        foreach (var harvest in m_harvestObjectList)
        {
            if (!harvest.IsAlive())
                continue;
            if (harvest.CanGathering() && IsQuestTarget(harvest))
            {
                if (!harvest.CurHarvestNameTag.IsAlive())
                    harvest.CurHarvestNameTag = GetHarvestNameTagFromPool();
            }
            else if (harvest.CurHarvestNameTag.IsAlive())
            {
                AddHarvestNameTagToPool(harvest.CurHarvestNameTag);
                harvest.CurHarvestNameTag = null;
            }
        }
    }

    /// <summary>Keeps the sampling button and the marker on the nearest gatherable node, once a frame.</summary>
    private void UpdateHarvestTargetUI()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        var nearest = GetNearestGatherableObject(player.Transform.Position);
        if (nearest is not null)
        {
            if (m_targetHarvest is null)
            {
                ShowMarker(true);
                ActionButtons()?.OnActionButtonUI(ActionButtonState.Sampling);
            }
            m_targetHarvest = nearest;
            if (m_harvestTargetingObject.IsAlive())
                m_harvestTargetingObject.Transform.Position = nearest.Transform.Position;
        }
        else if (m_targetHarvest is not null)
        {
            ShowMarker(false);
            m_targetHarvest = null;
            ActionButtons()?.OffActionButtonUI(ActionButtonState.Sampling);
        }
    }

    private void ShowMarker(bool show)
    {
        if (m_harvestTargetingObject.IsAlive())
            m_harvestTargetingObject.SetActive(show);
    }

    private bool IsQuestTarget(HarvestObject harvest) =>
        harvest.CurHarvestData is { } row && m_questTargetHarvestIndexList.Contains(row.Index);

    private static bool IsCandidate(HarvestObject harvest, List<int> targets) =>
        harvest.IsAlive() && harvest.CanGathering() && harvest.CurHarvestData is { } row && targets.Contains(row.Index);

    /// <summary>The candidate nearest to the position by squared distance; the first of equally near ones wins.</summary>
    private HarvestObject? Nearest(Vector3 position)
    {
        HarvestObject? nearest = null;
        float best = float.MaxValue;
        foreach (var harvest in m_gartherableObjectList)
        {
            float distance = Vector3.DistanceSquared(harvest.Transform.Position, position);
            if (distance < best)
            {
                best = distance;
                nearest = harvest;
            }
        }
        return nearest;
    }

    private static UI_PlayActionButtons? ActionButtons()
    {
        var ui = UIManager.instance;
        var buttons = ui.IsAlive() ? ui.GetLoadedUI<UI_PlayActionButtons>() : null;
        return buttons.IsAlive() ? buttons : null;
    }
}
