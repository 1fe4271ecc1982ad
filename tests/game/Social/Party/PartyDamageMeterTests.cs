/*
 * Checks the damage meter by building it from a hand-made row template and feeding it hits
 * directly. The meter is set up first and characters are created afterwards, which is how it comes
 * to own a row for the player. `OnAttack` takes attacker, target and damage; the test then reads
 * the row's label and the two running sums.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Actors;
using Ostrel.Tests.UI;
using Ostrel.UI;

namespace Ostrel.Tests.Social.Party;

/// <summary>The raid damage meter tracks the player's character made after it, and shows each row's share of the total.</summary>
public class PartyDamageMeterTests : EngineTest
{
    private readonly UI_PartyStatusDamage m_meter;

    public PartyDamageMeterTests()
    {
        UIRoot.Make();
        var template = SceneObject.CreateTemplate("Row", typeof(RectTransform), typeof(UI_PartyStatusDamageItem));
        var row = template.GetComponent<UI_PartyStatusDamageItem>()!;
        row.m_name = Child<Label>(template, "Name");
        row.m_rank = Child<Label>(template, "Rank");
        row.m_myGauge = Gauge(template, "Mine");
        row.m_otherGauge = Gauge(template, "Other");
        var node = new SceneObject("Meter", typeof(RectTransform));
        var grid = Child<GridLayout>(node, "Grid");
        m_meter = node.AddComponent<UI_PartyStatusDamage>();
        m_meter.m_partyStatusGrid = grid;
        m_meter.m_partyStatusItemPrefab = row;
        // Called by hand once the grid and the row prefab are set, because the component was added
        // to its node before either was known.
        m_meter.OnAwake();
        CharacterModelKit.Register("Face_Test", "Hair_Test");
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Puts a label below the gauge, where `Text` later looks for the written damage and share.
    /// </summary>
    private static UI_GaugeSimple Gauge(SceneObject parent, string name)
    {
        var gauge = Child<UI_GaugeSimple>(parent, name);
        Child<Label>(gauge.SceneObject, "Text");
        return gauge;
    }

    /// <summary>
    /// Passing true also searches inactive children, so the label is found even if its gauge is
    /// switched off.
    /// </summary>
    private static string Text(UI_PartyStatusDamageItem row) => row.m_myGauge!.SceneObject.GetComponentInChildren<Label>(true)!.Text;

    [Fact]
    public void ThePlayersRowsShowItsShareOfEveryHitCounted()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        var other = CharacterManager.CreateCharacter(CharacterModelKit.Data(12), CharacterTypes.NetPlayer, true)!;
        // Two characters exist but only the player's has a row.
        Assert.Single(m_meter.Rows);

        m_meter.OnAttack(player, other, 50);
        Assert.Equal("50(100%)", Text(m_meter.Rows[0]));
        Assert.Equal((50f, 50f), (m_meter.PlayerAccumulatedDamage, m_meter.TotalDamage));

        // The other character's hit raises the total to 1000 but not the player's 50, so the share
        // falls to 50 / 1000, written with two digits as 05%. The rank stays 1, as no other row
        // competes.
        m_meter.OnAttack(other, player, 950);
        Assert.Equal("50(05%)", Text(m_meter.Rows[0]));
        Assert.Equal("1", m_meter.Rows[0].m_rank!.Text);
    }
}
