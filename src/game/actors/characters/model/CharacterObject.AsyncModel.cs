/*
 * Spreads a model build over many frames with nested coroutines. CO_AsyncCreateCharacterObject
 * drives the order: base, animation clips, controller set-up, face, equipment parts, hair, and
 * finally showing the parts. Loads report back through callbacks that set a local flag, while the
 * base sets m_baseCreate; the waiting coroutine polls the flag at short intervals. The state
 * flags, the part list and helpers such as InstantiateBase and ReplacePart are shared with the
 * immediate build, so both leave the model in the same fields.
 */
using System.Collections;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.IO;
using Share;

namespace Ostrel;

/// <summary>
/// Building another player's model in the background: the base, the animations and the parts, one part level per
/// frame, always from the "_LOW" templates. The character manager starts it when the player comes near.
/// </summary>
public partial class CharacterObject
{
    private FrameTask? m_CreateCharacterObjectCO;
    private FrameTask? m_updatePartsCo;

    /// <summary>The running background build, if any.</summary>
    public FrameTask? CreateCharacterObjectTask
    {
        get => m_CreateCharacterObjectCO;
        set => m_CreateCharacterObjectCO = value;
    }

    public void AsyncCreateCharacterObject()
    {
        // Set before the task starts and cleared only when the parts are shown, so IsLoadStarted
        // covers the whole build.
        m_loadStart = true;
        m_CreateCharacterObjectCO = StartTask(CO_AsyncCreateCharacterObject());
    }

    /// <summary>Marks a background load as started; the manager's loader then runs the build itself.</summary>
    public void MarkLoadStart() => m_loadStart = true;

    public IEnumerator CO_AsyncCreateCharacterObject()
    {
        // A base that already exists is kept, so a rebuild after UnloadCharacterParts goes on to
        // the animation check and the parts.
        if (!m_baseCreate)
        {
            StartTask(CO_AsyncCreateCharacterBase());
            while (!m_baseCreate)
                yield return new WaitSeconds(UPDATE_PART_WAIT_TIME);
        }
        var animation = m_Controllers?.AnimationController;
        // Clips are loaded once per animation controller; m_InitAnimation stays set when only the
        // parts are unloaded.
        if (animation is not null && !animation.m_InitAnimation)
        {
            bool loaded = false;
            m_updatePartsCo = StartTask(CO_AsyncLoadCharacterAnimation(() => loaded = true));
            while (!loaded)
                yield return new WaitSeconds(UPDATE_PART_WAIT_TIME);
        }
        m_Controllers?.Init_AsyncLoadCharacterController_AfterAnimationLoad();
        yield return null;

        var parts = Look.PartGameObjectInfo;
        var names = Look.PartNameInfo;
        if (parts is not null)
        {
            yield return LoadPartAndWait(names.m_FormFace, parts.FaceGameObject, part => parts.FaceGameObject = part);
            for (int i = 0; i < parts.PartObjects.Length; i++)
            {
                // The lambda captures slot, which is new on every pass, whereas the loop's i is a
                // single variable that moves on; the result therefore lands at the index it was
                // loaded for.
                int slot = i;
                yield return LoadPartAndWait(names.m_PartNames[slot], parts.PartObjects[slot], part => parts.PartObjects[slot] = part);
            }
            // Hair comes last because it depends on the head part just stored: a living object in
            // that slot takes the place of the hair.
            if (!parts.PartObjects[HEAD_PART].IsAlive())
                yield return LoadPartAndWait(names.m_FormHair, parts.HairGameObj, part => parts.HairGameObj = part);
        }

        // Parts are created inactive and shown together here, so a half-dressed model is not seen.
        // An object that fills several detail levels is listed once per level, and activating it
        // again changes nothing.
        foreach (var part in m_partsList)
            if (part.IsAlive())
                part.SetActive(true);
        m_loadedParts = true;
        m_loadStart = false;
        // The light probe setting is applied once the parts exist; without a living scene manager
        // it is off.
        var scenes = SceneManager.instance;
        useLightProbe = scenes.IsAlive() && scenes.UseLightProbe;
        ApplyUseLightProbe();
        OnCharacterLoadEnd(this);
    }

    // Starts one part's load and waits until it calls back; a load that calls back at once costs no wait.
    private IEnumerator LoadPartAndWait(string? partPrefabName, SceneObject? current, Action<SceneObject?> store)
    {
        bool done = false;
        StartTask(CO_AsyncUpdateCharacterPart(partPrefabName, current, part =>
        {
            // The result is stored before the flag is raised, so the caller's next step, such as
            // the helmet check, already sees it.
            store(part);
            done = true;
        }));
        while (!done)
            yield return new WaitSeconds(UPDATE_PART_WAIT_TIME);
    }

    public IEnumerator CO_AsyncCreateCharacterBase()
    {
        SceneObject? template = null;
        // A separate flag is needed because a finished load may deliver null, which could not be
        // told from one still pending.
        bool arrived = false;
        LoadTemplateAsync(Look.BasePrefabPath + BASE_TEMPLATE_NAME, loaded =>
        {
            template = loaded;
            arrived = true;
        });
        while (!arrived)
            yield return new WaitSeconds(LOAD_PART_PREFAB_WAIT_TIME);
        var model = InstantiateBase(template);
        if (model is null)
            yield break;
        // Grouping must come before the skinned-mesh holder is attached: it moves the children
        // present at that moment, so the holder attached afterwards stays beside "Bone" and not
        // below it.
        GroupUnderBone(model, resetBone: true);
        yield return null;
        Look.PartGameObjectInfo?.SkinnedMeshGameObject.Transform.SetParent(model.Transform, worldPositionStays: true);
        AddHitEffectAdapter();
        // Raised last because the main build polls this flag and goes on to create parts that need
        // the finished skeleton.
        m_baseCreate = true;
    }

    public IEnumerator CO_AsyncLoadCharacterAnimation(OnLoadComplete callback)
    {
        var animation = m_Controllers?.AnimationController;
        var skills = m_Controllers?.ActiveSkillController;
        if (animation is null)
        {
            // The callback also runs when there is nothing to load, so that a caller polling for
            // it is released.
            callback();
            yield break;
        }
        animation.InitController();
        yield return null;
        animation.SetAnimatorCullMode();
        if (skills is not null)
        {
            // The position in the list selects the state to override: the third attack, i = 2,
            // goes to AnimState.Attack + 2. Skills and specialisation skills work the same way
            // from their own first state, so the order of these lists matters.
            for (int i = 0; i < skills.Attacks.Count; i++)
                yield return Buffer(animation.CO_ChangeAnimationClip_Buffer(AnimState.Attack + i, skills.Attacks[i], NoOp));
            for (int j = 0; j < skills.Skills.Count; j++)
                yield return Buffer(animation.CO_ChangeAnimationClip_Buffer(AnimState.Skill01 + j, skills.Skills[j], NoOp));
            if (skills.SkillEvade is { } evade)
                yield return Buffer(animation.CO_ChangeAnimationClip_Buffer(AnimState.Evade, evade, NoOp));
            for (int k = 0; k < skills.SkillSpecialize.Count; k++)
                yield return Buffer(animation.CO_ChangeAnimationClip_Buffer(AnimState.Specialize01 + k, skills.SkillSpecialize[k], NoOp));
        }
        var weapon = AnimationController.GetWeaponItemData(CharacterData);
        if (weapon is not null)
        {
            string container = PathUtility.GetFullPath(PathUtility.SpecialFolder.CharacterAnimation, weapon.AniClipContainerName);
            yield return Buffer(animation.CO_ChangeAnimationClip_Buffer(container, false, NoOp));
        }
        // The flush waits until the attack, skill and weapon clips have all been buffered, and the
        // buffer is emptied only after it.
        animation.ChangeAnimationClip_Flush();
        animation.ClearBuffer();
        animation.m_InitAnimation = true;
        callback();
    }

    /// <summary>
    /// Fills the callback argument of the controller's buffering coroutines; Buffer learns of their
    /// end through Then instead.
    /// </summary>
    private static void NoOp()
    {
    }

    // Runs one buffering task of the animation controller and polls until it has called back.
    private IEnumerator Buffer(IEnumerator buffering)
    {
        bool done = false;
        StartTask(Then(buffering, () => done = true));
        while (!done)
            yield return new WaitSeconds(LOAD_PART_PREFAB_WAIT_TIME);
    }

    /// <summary>
    /// Runs an action after a coroutine has finished, which turns its end into a flag that Buffer
    /// can poll.
    /// </summary>
    private static IEnumerator Then(IEnumerator first, Action then)
    {
        yield return first;
        then();
    }

    /// <summary>
    /// Every way out calls the callback exactly once, early exits included, because LoadPartAndWait
    /// polls until that call comes.
    /// </summary>
    public IEnumerator CO_AsyncUpdateCharacterPart(string? partPrefabName, SceneObject? partGameObj, OnPartUpdateCallback callback)
    {
        if (string.IsNullOrEmpty(partPrefabName))
        {
            callback(null);
            yield break;
        }
        if (partGameObj.IsAlive() && partGameObj.Name == partPrefabName)
        {
            callback(null);
            yield break;
        }
        // ReplacePart finds the renderers to swap by this name; an empty name makes it append the
        // new ones.
        string oldName = partGameObj.IsAlive() ? partGameObj.Name : "";
        var names = CharacterManager.GetLODPrefabName(Look.BasePrefabPath + partPrefabName, true);
        var preset = SystemDefine.LOD_LEVEL_PRESET_LOW;
        var parts = new SceneObject?[LOD_LEVELS];
        // Levels whose preset entries are equal share one object: the first loads and creates it,
        // later ones find it here. A missing template is remembered as null too, so it is not
        // requested again.
        var made = new Dictionary<int, SceneObject?>();
        for (int level = 0; level < LOD_LEVELS; level++)
        {
            int key = preset[level];
            if (!made.TryGetValue(key, out var part))
            {
                SceneObject? template = null;
                bool arrived = false;
                LoadTemplateAsync(names[key], loaded =>
                {
                    template = loaded;
                    arrived = true;
                });
                while (!arrived)
                    yield return new WaitSeconds(LOAD_PART_PREFAB_WAIT_TIME);
                part = template.IsAlive() ? CreateCharacterPart(template) : null;
                // Kept hidden until the main build activates the whole part list.
                if (part.IsAlive())
                    part.SetActive(false);
                made[key] = part;
                yield return null;
            }
            parts[level] = part;
        }
        ReplacePart(oldName, parts);
        // The object of level 0 stands for the part in the caller's fields, whichever levels it
        // also fills.
        callback(parts[0]);
        yield return null;
    }

    // A template from the resource manager's background queue; none when there is no manager or no such template.
    private static void LoadTemplateAsync(string path, Action<SceneObject?> arrived)
    {
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive())
        {
            // Here the callback runs before this method returns, so the caller finds its flag
            // already raised and skips the wait.
            arrived(GameResourceManager.LoadAsset<SceneObject>(path));
            return;
        }
        resources.LoadAsync<SceneObject>(path, LOAD_PRIORITY.CHARACTER, (_, obj) => arrived(obj as SceneObject));
    }
}
