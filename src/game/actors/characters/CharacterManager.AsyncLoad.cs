using System.Collections;
using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// Other players' models load in the background when they come near the local player and unload when they move
/// away, with a cap on how many have a model at once.
/// </summary>
public partial class CharacterManager
{
    /// <summary>Seconds between two distance passes.</summary>
    public const float ASYNC_CHARACTER_UPDATE_TIME = 0.15f;

    /// <summary>Squared distance below which a player's model is loaded (50 units).</summary>
    public const float ASYNC_CHARACTER_VIEW_SQR_DIST = 2500.0f;

    /// <summary>Squared distance above which a player's model is unloaded (about 54.8 units).</summary>
    public const float ASYNC_CHARACTER_OUTVIEW_SQR_DIST = 3000.0f;

    private const string LOW_SUFFIX = "_LOW";
    private const string LOD1_SUFFIX = "_LOD1";
    private const string LOD2_SUFFIX = "_LOD2";

    private static bool m_asyncLoadRunning;

    public static bool IsAsyncLoadRunning => m_asyncLoadRunning;

    /// <summary>Players waiting for their model to start loading.</summary>
    public static IReadOnlyList<CharacterObject> NeedToAsyncLoadCharacterList => m_needToAsyncLoadCharacterList;

    /// <summary>Players whose model is loaded or loading; their count is capped.</summary>
    public static IReadOnlyList<CharacterObject> LoadCharacterListByAsync => m_loadCharacterListByAsync;

    /// <summary>The three level names of a part template: plain, "_LOD1" and "_LOD2", after "_LOW" when asked.</summary>
    public static string[] GetLODPrefabName(string name, bool isLow)
    {
        if (isLow)
            name += LOW_SUFFIX;
        return [name, name + LOD1_SUFFIX, name + LOD2_SUFFIX];
    }

    /// <summary>One distance pass: near players join the waiting list, far ones lose their parts.</summary>
    public static void UpdateAsyncLoadCharacters()
    {
        if (!m_sceneJoinComplete || !Player.IsAlive())
            return;
        var here = Player.Transform.Position;
        foreach (var character in m_useAsyncLoadCharacterList)
        {
            if (!character.IsAlive())
                continue;
            float distance = Vector3.DistanceSquared(character.Transform.Position, here);
            bool waiting = m_needToAsyncLoadCharacterList.Contains(character);
            if (distance < ASYNC_CHARACTER_VIEW_SQR_DIST)
            {
                if (!character.IsLoadedParts && !character.IsLoadStarted && !waiting)
                    m_needToAsyncLoadCharacterList.Add(character);
            }
            else if (distance > ASYNC_CHARACTER_OUTVIEW_SQR_DIST)
            {
                if (character.IsLoadedParts)
                {
                    character.UnloadCharacterParts();
                    m_loadCharacterListByAsync.Remove(character);
                }
                else if (waiting)
                {
                    m_needToAsyncLoadCharacterList.Remove(character);
                }
            }
        }
        var manager = instance;
        if (!m_asyncLoadRunning && m_needToAsyncLoadCharacterList.Count > 0 && manager.IsAlive())
            manager.StartTask(CO_LoadAsyncCharacterParts());
    }

    /// <summary>Starts the waiting players' builds while fewer than the cap have a model.</summary>
    public static IEnumerator CO_LoadAsyncCharacterParts()
    {
        m_asyncLoadRunning = true;
        while (true)
        {
            if (m_needToAsyncLoadCharacterList.Count == 0)
            {
                m_asyncLoadRunning = false;
                yield break;
            }
            if (m_loadCharacterListByAsync.Count >= AsyncLoadCap())
            {
                yield return null;
                continue;
            }
            var next = m_needToAsyncLoadCharacterList[0];
            m_needToAsyncLoadCharacterList.RemoveAt(0);
            if (!next.IsAlive())
                continue;
            next.MarkLoadStart();
            next.CreateCharacterObjectTask = next.StartTask(next.CO_AsyncCreateCharacterObject());
            m_loadCharacterListByAsync.Add(next);
        }
    }

    private static int AsyncLoadCap()
    {
        var app = GameApp.instance;
        return app.IsAlive() ? app.NetPlayerAsyncLoadCount : 0;
    }
}
