using Hearth;
using Hearth.Assets;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Root;
using Ostrel.Content.TableBuild;

namespace Ostrel.Content.AssetBuild;

/// <summary>
/// The main scene, patched like every other: the application root, which survives the later scene loads, carrying the
/// scene manager, the cheat commands and the root of every screen, so that all go when start-up runs again.
/// </summary>
public static class MainScene
{
    public const string ArchiveName = "scene-main";
    public const string SceneName = "Main";
    public const string ScenePath = "Assets/Scenes/" + SceneName + Hearth.Scenes.SceneFileSuffix;

    /// <summary>The scene's archive, once the screens' root passed its checks; null otherwise. A developer's build shows the debug console.</summary>
    public static ArchiveBuilder? Archive(List<ContentError> errors, bool devTools = false)
    {
        var (uiRoot, faults) = LayoutBuild.Check(UIRootLayout.Recipe);
        errors.AddRange(faults);
        if (faults.Count > 0)
            return null;
        var app = SceneObject.CreateTemplate("GameApp");
        var game = app.AddComponent<GameApp>();
        game.m_onDebugConsole = devTools;
        // Pages and blurred popups stand over a blurred shot of the field rather than over nothing.
        game.enableBlurBG = true;
        // Metres: a chosen target is kept well beyond the 30 m within which auto play looks for one.
        game.m_manualTargetReleaseDistance = 40;
        var scenes = app.AddComponent<SceneManager>();
        // The backdrop of the pages that stage a character far from the field waits, switched off, under the root.
        var backdropAssets = Scenes.InventoryBackdrop.Assets(out var backdrop);
        var templates = SceneObject.CreateTemplate("Templates");
        templates.Transform.SetParent(app.Transform, worldPositionStays: false);
        templates.SetActive(false);
        backdrop.Transform.SetParent(templates.Transform, worldPositionStays: false);
        scenes.m_PrefabInventoryBackground = backdrop;
        // The characters of every scene, and the background loading of other players' models, kept by the root.
        app.AddComponent<CharacterManager>();
        // Screens take their pictures by short name from the resource manager's pools, in every scene after this one.
        app.AddComponent<GameResourceManager>();
        app.AddComponent<CheatManager>();
        // The field's monsters and map objects are kept by the root, which is there in every scene.
        app.AddComponent<MonsterManager>();
        app.AddComponent<MapObjectManager>();
        // The scene's NPCs and the talks they start are kept by the root too.
        app.AddComponent<NPCManager>();
        app.AddComponent<EventSayManager>();
        // The field's harvest nodes and their gathering, beside the NPCs.
        app.AddComponent<HarvestManager>();
        // The areas of each field and how their names are coloured, kept by the root like the map objects.
        AreaColours(app.AddComponent<AreaNaming>());
        app.AddComponent<AreaManager>();
        // The zones, the map events and the field's state of each map are kept by the root too.
        app.AddComponent<ZoneManager>();
        app.AddComponent<MapEventManager>();
        app.AddComponent<FieldManager>();
        // The effect pools live on the root too, so that every scene's effects are spawned, pooled and swept by one manager.
        app.AddComponent<EffectManager>();
        // Every sound of every scene plays through the root's sound manager and its mixer.
        app.AddComponent<SoundManager>().audioMixer = Sounds.SoundContent.Mixer;
        // Better equipment picked up anywhere is offered from the root, which outlives every scene change.
        app.AddComponent<EquipDirectlyManager>();
        // The quest service follows every scene change from the root, with the quest type inks its screens use.
        var quests = app.AddComponent<QuestManager>();
        quests.m_questTitleColor = [.. Theme.QuestTypeInk];
        // Difficulty reads in the theme's own inks: green for easy, gold for normal, the alert red for hard.
        quests.m_easyLevelColor = Theme.Positive;
        quests.m_normalLevelColor = Theme.Gold;
        quests.m_hardLevelColor = Theme.Alert;
        // One drawn icon per quest type: in titles, as tags, on maps and over the NPC a talk quest points to.
        Hearth.UI.Sprite?[] typeIcons = [.. Layouts.Quest.QuestPartyListLayout.TypeIcons.Select(UiSprites.Find)];
        quests.m_questTitleIcon = typeIcons;
        quests.m_questTypeSprites = [.. typeIcons];
        quests.m_questMapIcon = [.. typeIcons];
        // The tutorials follow the game's events from the root, from the character's selection on.
        app.AddComponent<TutorialManager>();
        // Missions and achievements follow the character across scenes from the root too.
        // Cutscenes and the fixed presentations play from the root, so that a scene load can stop them all at once.
        var movies = app.AddComponent<MovieSceneManager>();
        movies.m_eventPlayer = app.AddComponent<MovieSceneEventPlayer>();
        movies.m_slowMotion = app.AddComponent<SlowMotion>();
        app.AddComponent<MissionManager>();
        app.AddComponent<AchieveManager>();
        app.AddComponent<SpecializeManager>();
        uiRoot.Transform.SetParent(app.Transform, worldPositionStays: false);
        var archive = new ArchiveBuilder(ArchiveName);
        foreach (var (path, asset) in backdropAssets)
            archive.Add(path, asset);
        return archive.AddScene(ScenePath, [app]);
    }

    private static void AreaColours(AreaNaming naming) => naming.m_colorPairs =
    [
        new() { AreaState = AreaStateTypes.Sanctuary, IsEnemyArea = false, Color = Theme.Area.Sanctuary },
        new() { AreaState = AreaStateTypes.Caution, IsEnemyArea = false, Color = Theme.Area.Caution },
        new() { AreaState = AreaStateTypes.Battle, IsEnemyArea = false, Color = Theme.Area.Battle },
        new() { AreaState = AreaStateTypes.Sanctuary, IsEnemyArea = true, Color = Theme.Area.EnemySanctuary },
        new() { AreaState = AreaStateTypes.Caution, IsEnemyArea = true, Color = Theme.Area.EnemyCaution },
        new() { AreaState = AreaStateTypes.Battle, IsEnemyArea = true, Color = Theme.Area.EnemyBattle },
    ];
}
