using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel.UI;

/// <summary>
/// A card's visual: its frame, the back face that shows the item, its animator, the glow shown while it is closed,
/// and the effects and sounds of its opening. One template per grade band.
/// </summary>
[Authored]
public class BoxOpenCardElement : Behaviour
{
    public const string OPEN_TRIGGER = "card_out";

    /// <summary>The animator's state of a closed card, face down.</summary>
    public const string CLOSED_STATE = "card_idle";
    public const string MAIN_TEXTURE = "_MainTex";
    public const string UNLIT_SHADER = "Hearth/Unlit";
    public const int TYPE_NORMAL = 0;
    public const int TYPE_GRADE_5 = 1;
    public const int TYPE_GRADE_6 = 2;

    /// <summary>Columns and rows of the shared face texture.</summary>
    public const int CELLS_PER_ROW = 4;

    /// <summary>How long an opening effect plays before its task ends; the effect stays shown.</summary>
    public const float EFFECT_PLAY_TIME = 0.5f;

    /// <summary>One effect of the opening, shown a while after the card turns.</summary>
    [Authored]
    public class OpenEffect
    {
        public SceneObject? m_effect;

        /// <summary>Seconds after the opening.</summary>
        public float m_delay;

        /// <summary>Distance along the card's forward axis.</summary>
        public float m_PositionZ;

        [NotAuthored] public SceneObject? m_instance;

        public float DelayTime => m_delay;
    }

    /// <summary>One sound of the opening.</summary>
    [Authored]
    public class OpenSound
    {
        public string m_audioKey = "";

        /// <summary>Seconds after the opening.</summary>
        public float m_delay;
    }

    /// <summary>The back face's renderer; its mesh is made this visual's own on first use.</summary>
    public MeshRenderer? m_meshBack;

    /// <summary>The back face's geometry: four corners, bottom left, top right, bottom right, top left.</summary>
    public Mesh? m_meshFilterBack;

    public Animator? m_animator;
    public SceneObject? m_glowEffect;
    public OpenEffect[] m_openEffects = [];
    public OpenSound[] m_openSounds = [];

    /// <summary>0 for any grade but 5 and 6, 1 for grade 5, 2 for grade 6.</summary>
    public int m_cardType;

    private Mesh? m_ownBackMesh;
    private Material? m_ownBackMaterial;

    public int CardType
    {
        get => m_cardType;
        set => m_cardType = value;
    }

    /// <summary>The card type that shows an item of <paramref name="grade"/>.</summary>
    public static int TypeOfGrade(int grade) => grade switch
    {
        6 => TYPE_GRADE_6,
        5 => TYPE_GRADE_5,
        _ => TYPE_NORMAL,
    };

    /// <summary>Closed again: the glow on, the opening effects made on first use and hidden.</summary>
    public void Initialize()
    {
        // A visual reused from an earlier presentation was left turned: it starts face down again.
        if (m_animator.IsAlive() && m_animator!.IsInitialized && m_animator.HasState(0, NameHash.Of(CLOSED_STATE)))
        {
            m_animator.ResetTrigger(OPEN_TRIGGER);
            m_animator.Play(CLOSED_STATE, 0, 0f);
            m_animator.Update(0f);
        }
        if (m_glowEffect.IsAlive())
            m_glowEffect!.SetActive(true);
        foreach (var effect in m_openEffects)
        {
            if (!effect.m_instance.IsAlive() && effect.m_effect.IsAlive())
            {
                effect.m_instance = Instantiate(effect.m_effect!, Transform, worldPositionStays: false);
                effect.m_instance.Transform.LocalPosition = new Vector3(0, 0, effect.m_PositionZ);
            }
            if (effect.m_instance.IsAlive())
                effect.m_instance!.SetActive(false);
        }
    }

    /// <summary>The texture coordinates of cell <paramref name="index"/>, in the order of the back face's corners.</summary>
    public static Vector2[] CellUv(int index)
    {
        int column = index % CELLS_PER_ROW, row = index / CELLS_PER_ROW;
        const float cell = 1f / CELLS_PER_ROW;
        float left = cell * column, right = left + cell;
        float top = 1f - cell * row, bottom = top - cell;
        return [new(left, bottom), new(right, top), new(right, bottom), new(left, top)];
    }

    /// <summary>Shows cell <paramref name="index"/> of the shared face texture on the back.</summary>
    public void SetBackTexture(Texture texture, int index)
    {
        if (!m_meshBack.IsAlive())
            return;
        if (m_ownBackMaterial is null)
        {
            var shared = m_meshBack!.SharedMaterial;
            m_ownBackMaterial = shared is null ? new Material(UNLIT_SHADER) : new Material(shared);
            m_meshBack.SharedMaterial = m_ownBackMaterial;
        }
        m_ownBackMaterial.SetTexture(MAIN_TEXTURE, texture);
        if (m_ownBackMesh is null && m_meshFilterBack is not null)
        {
            m_ownBackMesh = new Mesh(m_meshFilterBack.Name)
            {
                Vertices = [.. m_meshFilterBack.Vertices],
                Normals = [.. m_meshFilterBack.Normals],
                Colors = [.. m_meshFilterBack.Colors],
                Triangles = [.. m_meshFilterBack.Triangles],
                Bounds = m_meshFilterBack.Bounds,
            };
            m_ownBackMesh.MarkDynamic();
            m_meshBack.Mesh = m_ownBackMesh;
        }
        if (m_ownBackMesh is not null && m_ownBackMesh.Vertices.Length == 4)
            m_ownBackMesh.Uv = CellUv(index);
    }

    public void SetActiveBack(bool show)
    {
        if (m_meshBack.IsAlive())
            m_meshBack!.SceneObject.SetActive(show);
    }

    /// <summary>The card turns: the glow goes, the animator plays the turn, the effects and sounds follow.</summary>
    public void Open()
    {
        if (m_glowEffect.IsAlive())
            m_glowEffect!.SetActive(false);
        if (m_animator.IsAlive())
            m_animator!.SetTrigger(OPEN_TRIGGER);
        foreach (var effect in m_openEffects)
            StartTask(CO_ShowEffect(effect));
        var sounds = SoundManager.instance;
        if (!sounds.IsAlive())
            return;
        foreach (var sound in m_openSounds)
            sounds!.PlayUISoundByKey(sound.m_audioKey, sound.m_delay, true, null, LOAD_PRIORITY.SOUND);
    }

    private static IEnumerator CO_ShowEffect(OpenEffect effect)
    {
        yield return new WaitSeconds(effect.DelayTime);
        if (effect.m_instance.IsAlive())
            effect.m_instance!.SetActive(true);
        yield return null;
        yield return new WaitSeconds(EFFECT_PLAY_TIME);
    }
}
