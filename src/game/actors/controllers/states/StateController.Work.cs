/*
 * Applies what a newly added state does to its actor and manages the effects that go with it.
 * AddBuff puts the state in the list and calls CreateEffect, then AddState, which tells the
 * listeners before it turns the row's work type into passive components, a special motion or crowd
 * control. Hold effects are filed in effectResourceRequests under the state's uid, so RemoveEffect
 * can end them when the state is refreshed or removed.
 */
using System.Globalization;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public partial class StateController
{
    private void AddState(StateInfo state, uint remainTime_ms)
    {
        OnAddState(state, stateInfoList);
        // Listeners and the state's handler are told even when the owner is gone; only the work
        // below needs a living owner.
        state.OnAdd();
        var owner = Owner;
        if (!owner.IsAlive())
            return;
        float t = remainTime_ms / 1000f;
        var row = state.StateData;
        var v = row.WorkValues;
        var passives = m_Parent.PassiveSkillController;
        switch (row.WorkType)
        {
            // The length guards let a row with too few work values match no case, so it is skipped
            // instead of failing on an index.
            case E_STATE_WORK.CHANGE_SCALE when v.Length >= 3:
                passives?.Skills.Add(new PassiveSkillComponentScaling(owner, Number(v[0]), Number(v[1]), t, Number(v[2]), Ease.InOutQuad, Ease.InQuad));
                break;
            case E_STATE_WORK.SPECIAL_SKILL when v.Length >= 2:
                // The text is a bit number: "3" gives 1 << 3 = 8. The mask keeps the shift within
                // 0 to 31.
                int flag = 1 << (int.Parse(v[0], CultureInfo.InvariantCulture) & 31);
                passives?.Skills.Add(new PassiveSkillComponentSpecialSkill(owner, (LivingObjectData.SpecialSkillType)flag, v[1] == "1", t));
                break;
            case E_STATE_WORK.SPECIAL_MOTION when v.Length >= 2 && v[1] == "fury":
                m_Parent.LivingObjectUtilityController?.SetNextAIState(AIStateTypes.SkillFury);
                break;
        }

        // Horror becomes fear only on the local player; on other actors it is a stun of the same
        // length.
        PassiveSkillComponentBase? crowdControl = row.WorkType switch
        {
            E_STATE_WORK.UNCONTROL_ALL => new PassiveSkillComponentStun(owner, t),
            E_STATE_WORK.UNCONTROL_ATTACK => new PassiveSkillComponentAttackSilence(owner, t),
            E_STATE_WORK.UNCONTROL_SKILL => new PassiveSkillComponentSkillSilence(owner, t),
            E_STATE_WORK.UNCONTROL_MOVE => new PassiveSkillComponentHold(owner, t),
            E_STATE_WORK.UNCONTROL_BLIND => new PassiveSkillComponentBlind(owner, t),
            E_STATE_WORK.UNCONTROL_HORROR when owner == CharacterManager.Player => new PassiveSkillComponentFear(owner, t),
            E_STATE_WORK.UNCONTROL_HORROR => new PassiveSkillComponentStun(owner, t),
            _ => null,
        };
        if (crowdControl is null)
            return;
        passives?.Skills.Add(crowdControl);
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui.ShowSystemCCPopup(owner, t, row.WorkType);
    }

    /// <summary>
    /// The invariant culture reads "1.5" the same on a device whose decimal separator is a comma.
    /// Text that is not a number throws.
    /// </summary>
    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Start effects play once and are not tracked; the hold effect is kept per state until it ends.</summary>
    private void CreateEffect(uint uid, StateData row)
    {
        var owner = Owner;
        if (!owner.IsAlive())
            return;
        CreateOne(row.StartEffectIndex1, owner);
        CreateOne(row.StartEffectIndex2, owner);
        var requests = CreateOne(row.HoldEffectIndex, owner);
        if (requests is null || requests.Count == 0)
            return;
        // A second call for the same uid appends to its list, so one removal ends the effects of
        // both.
        if (!effectResourceRequests.TryGetValue(uid, out var list))
            effectResourceRequests[uid] = list = [];
        list.AddRange(requests);
    }

    private static List<GameObjectRequest>? CreateOne(int expressionIndex, LivingObject owner)
    {
        // An index of -1 means the row names no effect, and an index missing from the table also
        // yields null.
        if (expressionIndex == -1)
            return null;
        var expression = EffectExpressionDataTable.instance.GetItemFromPool(expressionIndex);
        return expression is null ? null : EffectManager.CreateEffect(expression, owner, null, null, LOAD_PRIORITY.IMMEDIATELY);
    }

    public void RemoveEffect(uint uid)
    {
        // The entry leaves the dictionary before its requests are released, so a repeated call for
        // the uid does nothing.
        if (!effectResourceRequests.Remove(uid, out var requests))
            return;
        foreach (var request in requests)
            EffectManager.RemoveUsing(request);
    }
}
