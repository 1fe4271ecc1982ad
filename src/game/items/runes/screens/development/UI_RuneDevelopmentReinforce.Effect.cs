/*
 * Plays the outcome of a reinforcement. PlayEffect starts three tracks side by side: a tween that
 * flies the material to the rune, a sequence that switches the main effect and ends the
 * presentation, and the CoPlayEffect task that shows and sounds the result. They take their
 * timings from m_Effects but do not wait for one another, so the delays must be tuned together.
 * With the initial values the material lands at 1 second, the main effect is lit from 2 to 4, the
 * result shows from 3 to 4 and completion comes at 5.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Share;

namespace Ostrel.UI;

public partial class UI_RuneDevelopmentReinforce
{
    /// <summary>The objects of the result presentation and its timings in seconds from its start.</summary>
    [Authored]
    public sealed class EffectCollection
    {
        public UI_RuneItem? materialItem;
        public SceneObject? materialEffect;
        /// <summary>
        /// Waypoints in the local space of the copy's parent; FlyMaterial adds the end point after
        /// them.
        /// </summary>
        public Vector3[] materialEffect_MovingPositions = [];
        public float materialEffect_MovingDuration = 1f;
        public Ease materialEffect_MovingEase = Ease.InExpo;
        public SceneObject? mainEffect;
        public float mainEffect_OnDelay = 2f;
        public float mainEffect_OnDuration = 2f;
        public SceneObject? resultEffectSuccess;
        public SceneObject? resultEffectFail;
        public SceneObject? resultEffectFailStoneBuff;
        public SceneObject? resultEffectFailStoneAttack;
        public SceneObject? resultEffectFailStoneDefence;
        public float resultEffect_OnDelay = 3f;
        public float resultEffect_OnDuration = 1f;
        public float totalDuration = 5f;
    }

    /// <summary>Each switch of the main effect is a tween this short that sets the object's active flag at its end.</summary>
    private const float SWITCH_DURATION = 0.001f;

    /// <summary>
    /// The running sequence, or null; a new PlayEffect kills it before building its own.
    /// </summary>
    private Sequence? m_effect;

    /// <summary>
    /// The material flies into the rune, the rune's effect lights and goes out, the success or failure shows with
    /// its sound, and after the whole presentation <see cref="OnPlayEffectCompleted"/> is raised.
    /// </summary>
    public void PlayEffect(bool success, E_ITEM_SUB_TYPE materialRuneSubType)
    {
        var fx = m_Effects;
        FlyMaterial(fx);
        m_effect?.Kill();
        var sequence = Tweens.Sequence();
        if (fx.mainEffect.IsAlive())
        {
            fx.mainEffect.SetActive(false);
            sequence.Insert(fx.mainEffect_OnDelay, fx.mainEffect.DOActive(true, SWITCH_DURATION));
            sequence.Insert(fx.mainEffect_OnDelay + fx.mainEffect_OnDuration, fx.mainEffect.DOActive(false, SWITCH_DURATION));
        }
        ItemArt.Show(fx.resultEffectSuccess, false);
        ItemArt.Show(fx.resultEffectFail, false);
        if (!success)
        {
            // The stone is chosen before resultEffectFail itself is shown. Its sub-type comes as
            // an argument because m_DataSourceMaterial is already null here when FlyMaterial had
            // no copy to fly.
            ItemArt.Show(fx.resultEffectFailStoneBuff, materialRuneSubType == E_ITEM_SUB_TYPE.RUNE_OF_BUFF);
            ItemArt.Show(fx.resultEffectFailStoneAttack, materialRuneSubType == E_ITEM_SUB_TYPE.RUNE_OF_ATTACK);
            ItemArt.Show(fx.resultEffectFailStoneDefence, materialRuneSubType == E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE);
        }
        StartTask(CoPlayEffect(success));
        sequence.InsertCallback(fx.totalDuration, () =>
        {
            // Cleared before the call, so that a new effect started from within it keeps its own
            // sequence in m_effect.
            m_effect = null;
            OnPlayEffectCompleted();
        });
        m_effect = sequence;
    }

    /// <summary>The copy starts over the material slot and ends where the main effect sits.</summary>
    private void FlyMaterial(EffectCollection fx)
    {
        var copy = fx.materialItem;
        if (!copy.IsAlive())
        {
            // Without a copy the arrival steps still have to run, and do so at once.
            ArriveMaterial(fx);
            return;
        }
        var transform = copy.Transform;
        // Converts the target to local space: the copy is set on the main effect in world space,
        // its local position is read as the end, and then it goes back to zero. With no main
        // effect the end is where the copy already is.
        if (fx.mainEffect.IsAlive())
            transform.Position = fx.mainEffect.Transform.Position;
        var end = transform.LocalPosition;
        transform.LocalPosition = Vector3.Zero;
        copy.DataSource = m_DataSourceMaterial;
        copy.SceneObject.SetActive(true);
        Vector3[] path = [.. fx.materialEffect_MovingPositions, end];
        transform.DOLocalPath(path, fx.materialEffect_MovingDuration, PathType.Linear)
            .SetEase(fx.materialEffect_MovingEase)
            .OnComplete(() => ArriveMaterial(fx));
    }

    private void ArriveMaterial(EffectCollection fx)
    {
        // The tween may outlive this screen, so a destroyed one is left alone.
        if (!this.IsAlive())
            return;
        ItemArt.Show(fx.materialEffect, false);
        // Comes before the material is cleared, so that whatever it calls can still read it.
        OnPlayEffectCompleted_MovingMaterial();
        if (fx.materialItem.IsAlive())
        {
            fx.materialItem.Transform.LocalPosition = Vector3.Zero;
            fx.materialItem.DataSource = null;
            fx.materialItem.SceneObject.SetActive(false);
        }
        m_DataSourceMaterial = null;
        UpdateView_Material();
    }

    public IEnumerator CoPlayEffect(bool success)
    {
        var fx = m_Effects;
        yield return new WaitSeconds(fx.resultEffect_OnDelay);
        RuneGrowth.Play(success ? m_Sounds.ResultSuccess : m_Sounds.ResultFail);
        var result = success ? fx.resultEffectSuccess : fx.resultEffectFail;
        ItemArt.Show(result, true);
        yield return new WaitSeconds(fx.resultEffect_OnDuration);
        ItemArt.Show(result, false);
    }
}
