/*
 * Replaces the clips behind animation states with those of the actor's skills and weapon. The
 * buffer methods, direct or as coroutines, collect state and clip pairs in m_Buffer;
 * ChangeAnimationClip_Flush then writes them into an AnimatorOverrideController on the animator,
 * and ClearBuffer empties the list, which the flush itself leaves filled. InitAnimation runs that
 * whole sequence for a character, bot or monster and needs InitController to have succeeded first.
 * Buffered pairs are applied in order, so the later of two for one state stands.
 */
using System.Collections;
using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;
using Ostrel.IO;
using Share;

namespace Ostrel;

/// <summary>Clip overrides: skill and weapon clips buffered per state and applied to the animator in one flush.</summary>
public partial class AnimationController
{
    /// <summary>
    /// Scratch list of the flush: the state of each layer before the clips change.
    /// </summary>
    private readonly List<AnimatorStateInfo> m_layerStates = [];

    /// <summary>Overrides one state's clip at once (cutscenes).</summary>
    public void ChangeAnimationClip(AnimState state, AnimationClip clip)
    {
        if (!Bound)
            return;
        var animator = m_animator!;
        // An override controller already in place is kept, so clips set earlier stay; otherwise
        // the current controller is wrapped in a new one.
        if (animator.RuntimeAnimatorController is not AnimatorOverrideController overrides)
        {
            overrides = new AnimatorOverrideController(animator.RuntimeAnimatorController);
            animator.RuntimeAnimatorController = overrides;
        }
        overrides[GetAnimStateName(state)] = clip;
        // A step of zero time makes the animator evaluate with the new clip without moving
        // playback on.
        animator.Update(0f);
    }

    /// <summary>
    /// A skill replaces a clip only if it is flagged to and names both the container path and the
    /// clip in it; a null skill does not.
    /// </summary>
    private static bool Overrides(Skill? skill) =>
        skill is not null && skill.OverrideAnimation && !string.IsNullOrEmpty(skill.AnimationClipPath) && !string.IsNullOrEmpty(skill.AnimationClipName);

    public void ChangeAnimationClip_Buffer(AnimState state, Skill? skill)
    {
        if (!Overrides(skill))
            return;
        var container = GetAnimationClipContainerFromPool(skill!.AnimationClipPath);
        if (container.IsAlive())
            BufferItem(state, container!.Items.Item(skill.AnimationClipName));
    }

    public void ChangeAnimationClip_Buffer(AnimationClipContainer? container, bool allowLobbyAnimation)
    {
        if (!container.IsAlive())
            return;
        var items = container!.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items.Item(i);
            if (item.OnlyLobby && !allowLobbyAnimation)
                continue;
            // Item names are matched to AnimState names by exact case; an unknown name is passed
            // over.
            if (m_AnimStates.TryGetValue(item.Name, out var state))
                BufferItem(state, item);
        }
    }

    // A container item that names no state, or a skill clip missing from its container, adds nothing.
    private void BufferItem(AnimState state, AnimationClipItem? item)
    {
        // The flush renames the clips it applies, so a copy is buffered and the pooled container's
        // clip keeps its name.
        if (item?.AnimationClip is { } clip)
            m_Buffer.Add(new(state, clip.Copy()));
    }

    /// <summary>
    /// Runs callback on each way out, also when the skill overrides nothing or the container is
    /// missing, so a caller waiting on it can go on. The pair is only buffered; a flush must
    /// follow.
    /// </summary>
    public IEnumerator CO_ChangeAnimationClip_Buffer(AnimState state, Skill? skill, OnLoadComplete callback)
    {
        if (!Overrides(skill))
        {
            callback();
            yield break;
        }
        var load = new ContainerLoad(skill!.AnimationClipPath);
        while (!load.Arrived)
            yield return null;
        if (!load.Container.IsAlive())
        {
            callback();
            yield break;
        }
        var item = load.Container!.Items.Item(skill.AnimationClipName);
        var copy = item?.AnimationClip?.Copy();
        // The copy is made before this pause and joins the buffer only after it.
        yield return null;
        if (copy is not null)
            m_Buffer.Add(new(state, copy));
        callback();
    }

    /// <summary>
    /// Buffers a whole container's items once it has arrived; a missing container buffers nothing
    /// and callback still runs.
    /// </summary>
    public IEnumerator CO_ChangeAnimationClip_Buffer(string aniClipFileName, bool allowLobbyAnimation, OnLoadComplete callback)
    {
        var load = new ContainerLoad(aniClipFileName);
        while (!load.Arrived)
            yield return null;
        if (load.Container.IsAlive())
            ChangeAnimationClip_Buffer(load.Container, allowLobbyAnimation);
        callback();
    }

    /// <summary>
    /// An asynchronous container load through the clip-container pool. A load that finds nothing calls the pool's
    /// completion never, so a second completion joined to the same queued load tells when the load is over.
    /// </summary>
    private sealed class ContainerLoad
    {
        public ContainerLoad(string path)
        {
            var resources = GameResourceManager.instance;
            if (!resources.IsAlive())
            {
                // Without a resource manager the load counts as over at once, with Container null,
                // so the waiting loops end.
                Arrived = true;
                return;
            }
            resources!.LoadAsyncFromPool<AnimationClipContainer>(path, PoolTypes.AnimationClipContainer, LOAD_PRIORITY.CHARACTER, (_, obj) =>
            {
                Container = obj as AnimationClipContainer;
                Arrived = true;
            });
            // The pool may have answered during the call above, and then no second request is
            // made. This completion sets Arrived alone, leaving Container null for a load that
            // found nothing.
            if (!Arrived)
                resources.LoadAsync<AnimationClipContainer>(path, LOAD_PRIORITY.CHARACTER, (_, _) => Arrived = true);
        }

        public AnimationClipContainer? Container { get; private set; }

        public bool Arrived { get; private set; }
    }

    public void ClearBuffer() => m_Buffer.Clear();

    public void ChangeAnimationClip_Flush()
    {
        // Buffered pairs stay in the list when the animator is not bound yet.
        if (m_Buffer.Count == 0 || !Bound)
            return;
        var animator = m_animator!;
        bool created = false;
        m_layerStates.Clear();
        if (animator.RuntimeAnimatorController is AnimatorOverrideController overrides)
        {
            // Taken before the clips change, because the replay below needs the state and time
            // each layer had.
            for (int layer = 0; layer < animator.LayerCount; layer++)
                m_layerStates.Add(animator.GetCurrentAnimatorStateInfo(layer));
        }
        else
        {
            overrides = new AnimatorOverrideController(animator.RuntimeAnimatorController);
            created = true;
        }
        foreach (var (state, clip) in m_Buffer)
        {
            var name = GetAnimStateName(state);
            clip.Name = name;
            overrides[name] = clip;
        }
        if (created)
        {
            // Assigned only now, with the clips already in it; no layer states were recorded on
            // this path, so there is nothing to replay.
            animator.RuntimeAnimatorController = overrides;
            return;
        }
        animator.Update(0f);
        // Puts each layer back where it was: a state recorded at normalized time 0.4 goes on from
        // 0.4 of its new clip.
        for (int layer = 0; layer < m_layerStates.Count; layer++)
            animator.Play(m_layerStates[layer].ShortNameHash, layer, m_layerStates[layer].NormalizedTime);
        var ai = m_Parent.NController;
        if (ai.IsAlive() && ai!.m_aiState == AIStateTypes.Move)
            m_Parent.LivingObjectUtilityController?.SetAiState(AIStateTypes.Move, false, false);
    }

    /// <summary>
    /// Skills are buffered before the weapon, so a weapon clip for the same state wins. Only
    /// characters pass allowLobbyAnimation on; bots and monsters leave out lobby-only items. Before
    /// InitController has succeeded it does nothing and can be called again.
    /// </summary>
    public void InitAnimation(bool allowLobbyAnimation)
    {
        if (!m_InitController)
            return;
        var owner = Owner;
        var skills = m_Parent.ActiveSkillController;
        switch (owner)
        {
            case CharacterObject character:
                SetAnimatorCullMode();
                // Looked up before anything is buffered, since it throws for a weapon without a
                // container name.
                var weapon = GetWeaponItemData(character.CharacterData);
                BufferSkills(skills, withCharacterSkills: true);
                if (weapon is not null)
                    ChangeAnimationClip_Buffer(GetAnimationClipContainerFromPool(
                        PathUtility.GetFullPath(PathUtility.SpecialFolder.CharacterAnimation, weapon.AniClipContainerName)), allowLobbyAnimation);
                break;
            case BotObject bot:
                BufferSkills(skills, withCharacterSkills: false);
                var botWeapon = bot.BotData?.Record is { } record ? ItemDataTable.instance.GetItemFromPool(record.AppearanceCharacterWeapon) : null;
                if (botWeapon is not null)
                    ChangeAnimationClip_Buffer(GetAnimationClipContainerFromPool(
                        PathUtility.GetFullPath(PathUtility.SpecialFolder.CharacterAnimation, botWeapon.AniClipContainerName)), false);
                break;
            case MonsterObject monster:
                if (skills is not null)
                {
                    for (int i = 0; i < skills.Attacks.Count; i++)
                        ChangeAnimationClip_Buffer(AnimState.Attack + i, skills.Attacks[i]);
                }
                // Monsters of these two types also take the skill list and the clips of the weapon
                // named by their appearance row; without a row or weapon only the skills are
                // added.
                if (monster.MonsterData?.Record is { } mob && mob.Type is E_MOB_TYPE.USER_APPEARANCE_NORMAL or E_MOB_TYPE.USER_APPEARANCE_ELITE)
                {
                    BufferSkillList(skills);
                    if (UserAppearanceMonsterDataTable.instance.Items.TryGetValue(mob.UserAppearanceMonsterIndex, out var look)
                        && ItemDataTable.instance.GetItemFromPool(look.Weapon) is { } mobWeapon)
                        ChangeAnimationClip_Buffer(GetAnimationClipContainerFromPool(
                            PathUtility.GetFullPath(PathUtility.SpecialFolder.CharacterAnimation, mobWeapon.AniClipContainerName)), false);
                }
                break;
        }
        ChangeAnimationClip_Flush();
        ClearBuffer();
        m_InitAnimation = true;
    }

    private void BufferSkills(ActiveSkillController? skills, bool withCharacterSkills)
    {
        if (skills is null)
            return;
        // At most four attacks, Attack to Attack4; further ones are left out here.
        for (int i = 0; i < skills.Attacks.Count && i < 4; i++)
            ChangeAnimationClip_Buffer(AnimState.Attack + i, skills.Attacks[i]);
        BufferSkillList(skills);
        if (!withCharacterSkills)
            return;
        ChangeAnimationClip_Buffer(AnimState.Evade, skills.SkillEvade);
        for (int k = 0; k < skills.SkillSpecialize.Count && k < 2; k++)
            ChangeAnimationClip_Buffer(AnimState.Specialize01 + k, skills.SkillSpecialize[k]);
        ChangeAnimationClip_Buffer(AnimState.EmotionSelect01, skills.SkillPreview);
        ChangeAnimationClip_Buffer(AnimState.SkillFury, skills.SkillFury);
    }

    // Positions 0 to 9 are Skill01 to Skill10, 10 and 11 the special skills.
    private void BufferSkillList(ActiveSkillController? skills)
    {
        if (skills is null)
            return;
        // Position 11 gives SpecialSkill01 + 1; skills from position 12 on are left out.
        for (int j = 0; j < skills.Skills.Count && j < 12; j++)
            ChangeAnimationClip_Buffer(j < 10 ? AnimState.Skill01 + j : AnimState.SpecialSkill01 + (j - 10), skills.Skills[j]);
    }

    public void SetAnimatorCullMode()
    {
        if (!Bound)
            return;
        if (Owner is CharacterObject { m_characterType: CharacterTypes.Player or CharacterTypes.NetPlayer or CharacterTypes.ArenaEnemyBot })
            m_animator!.CullingMode = AnimatorCullingMode.AlwaysAnimate;
    }

    /// <summary>The weapon whose clip container dresses the character: the equipped one, else the class's default; none without either.</summary>
    public static ItemData? GetWeaponItemData(CharacterObjectData characterData)
    {
        var item = characterData.GetWeaponItemClientData()?.ItemData;
        if (item is null && characterData.Record is { } record)
            item = ItemDataTable.instance.GetItemFromPool(record.RefItemIndexWeapon);
        if (item is null)
            return null;
        // An item that exists but names no container is a data error and stops here, whereas
        // having no item at all is allowed and returns null.
        if (string.IsNullOrEmpty(item.AniClipContainerName))
            throw new InvalidOperationException(ANI_CLIP_CONTAINER_NULL_LOG + item.Index);
        return item;
    }

    /// <summary>
    /// Returns null without a resource manager, which the buffering methods treat as nothing to
    /// add.
    /// </summary>
    public static AnimationClipContainer? GetAnimationClipContainerFromPool(string path)
    {
        var resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources!.LoadFromPool<AnimationClipContainer>(path, PoolTypes.AnimationClipContainer) : null;
    }
}
