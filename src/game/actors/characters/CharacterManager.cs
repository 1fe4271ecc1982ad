using Hearth;
using Hearth.Graph;
namespace Ostrel;

/// <summary>
/// The single owner of everything about player characters on this client. It keeps apart the account's
/// characters as data, which live as long as the login, and the characters standing in the current scene as
/// objects, which go with the scene.
/// </summary>
[Authored]
public partial class CharacterManager : SingletonBehaviour<CharacterManager>
{
    /// <summary>The account's characters, in server order.</summary>
    public static SourceValue<List<CharacterObjectData>> CharacterObjectDataList { get; } = new([]);

    /// <summary>Index into the list of the character chosen in the lobby.</summary>
    public static SourceValue<int> SelectedCharacterIndex { get; } = new(0);

    // Every object made by CreateCharacter except previews and skill-animation views.
    private static readonly List<CharacterObject> m_characterObjList = [];

    // The background loader's lists: players whose model loads in the background, those waiting, those loaded or loading.
    private static readonly List<CharacterObject> m_useAsyncLoadCharacterList = [];
    private static readonly List<CharacterObject> m_needToAsyncLoadCharacterList = [];
    private static readonly List<CharacterObject> m_loadCharacterListByAsync = [];

    private static readonly List<CharacterObject> m_netPlayers = [];

    /// <summary>The local player's character object, or null.</summary>
    public static CharacterObject? Player { get; private set; }

    /// <summary>The list entry at the selected index; null when the index is not below the count.</summary>
    public static CharacterObjectData? GetSelectedCharacterObjectData() => GetCharacterObjectDataByIndex(SelectedCharacterIndex.Value);

    /// <summary>
    /// Before a scene change: the selected character drops its run-time modifiers and the scene's objects leave
    /// every list. The player reference survives only into a lobby.
    /// </summary>
    public static void ClearCharacterList()
    {
        GetSelectedCharacterObjectData()?.StatusModify.ClearValues();
        var scenes = SceneManager.instance;
        bool intoLobby = scenes.IsAlive() && Singleton<SceneDataTable>.instance.Get(scenes.GetLoadSceneID()) is { } loading && scenes.IsLobbyScene(loading);
        if (!intoLobby)
            Player = null;
        foreach (var character in m_characterObjList)
            if (character.IsAlive())
                character.Clear();
        m_characterObjList.Clear();
        m_useAsyncLoadCharacterList.Clear();
        m_needToAsyncLoadCharacterList.Clear();
        m_loadCharacterListByAsync.Clear();
        m_netPlayers.Clear();
    }
}
