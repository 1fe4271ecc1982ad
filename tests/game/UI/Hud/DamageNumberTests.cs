/*
 * Checks the floating damage numbers, from a single number's sprites up to the manager that hands
 * them out. Number builds one number with its digit, suffix and sign images, and Manager fills a
 * player ring and a general ring with such numbers. ShowDamage picks the state, the colour and the
 * ring, then shows the ring's next number. The player is registered in CharacterManager for the
 * length of a test, because range and ring depend on who the player is.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Actors;
using Type = Ostrel.UI_Damage.EffectType;

namespace Ostrel.Tests.UI.Hud;

/// <summary>Floating numbers: the digits and signs of each kind, who-hit-whom colours, the two rings and their wrap, the range and the three-second life.</summary>
public sealed class DamageNumberTests : EngineTest, IDisposable
{
    /// <summary>
    /// Digit sprites end in their digit, which is the character that Digits reads back.
    /// </summary>
    private static readonly string[] Sprites =
        [.. Enumerable.Range(0, 10).Select(d => "Damage_C" + d), "Damage_C_Block", "Damage_C_Avoid", "Damage_C_DeathBlow", "Damage_C_Immune", "Damage_C_Slow"];

    private readonly CharacterObject m_player;

    public DamageNumberTests()
    {
        HudSprites.Register(Sprites);
        m_player = new SceneObject("Player").AddComponent<CharacterObject>();
        CharacterManager.ChangePlayer(m_player);
    }

    /// <summary>
    /// The player sits in CharacterManager's static list, so it is cleared before the base
    /// teardown; otherwise it would carry over into the next test.
    /// </summary>
    void IDisposable.Dispose()
    {
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    private static UI_Damage Number(int digits = 6)
    {
        var root = new SceneObject("UI_Damage", typeof(RectTransform));
        // The object stays inactive until its images are assigned, so the component is first
        // enabled with its parts in place.
        root.SetActive(false);
        var number = root.AddComponent<UI_Damage>();
        var motion = HudSprites.Child(root, "Motion", typeof(GridLayout));
        number.layoutGroup = motion.GetComponent<GridLayout>();
        number.m_numberImages = [.. Enumerable.Range(0, digits).Select(i => (Image?)Part(motion, "Digit" + i))];
        number.m_suffix = Part(motion, "Suffix");
        number.m_effectSign = Part(motion, "Sign");
        root.SetActive(true);
        return number;
    }

    private static Image Part(SceneObject parent, string name)
    {
        var image = HudSprites.Child(parent, name, typeof(LayoutHint)).AddComponent<Image>();
        // A part starts hidden and out of the layout, the state that Show must change for the
        // parts it uses.
        image.Enabled = false;
        image.GetComponent<LayoutHint>()!.IgnoreLayout = true;
        return image;
    }

    private static string Digits(UI_Damage number) =>
        string.Concat(number.m_numberImages.Where(i => i!.Enabled).Select(i => i!.Sprite!.Name[^1]));

    private static string? Sign(UI_Damage number) => number.m_effectSign!.Enabled ? number.m_effectSign.Sprite!.Name : null;

    private TestActor Actor(string name, float x)
    {
        var actor = new SceneObject(name).AddComponent<TestActor>();
        actor.Transform.Position = new Vector3(x, 0, 0);
        return actor;
    }

    [Theory]
    [InlineData(0L, Type.NONE, "0", null, false)]
    [InlineData(0L, Type.IMMUNE, "0", "Damage_C_Immune", false)]
    [InlineData(0L, Type.EVASION, "", "Damage_C_Avoid", false)]
    [InlineData(1234L, Type.NONE, "1234", null, false)]
    [InlineData(907L, Type.CRITICAL, "907", "Damage_C_DeathBlow", false)]
    [InlineData(50L, Type.Heal, "50", null, false)]
    [InlineData(999_999L, Type.NONE, "999999", null, false)]
    [InlineData(1_000_000L, Type.NONE, "000000", null, true)]
    [InlineData(12_345_678L, Type.Slow, "345678", "Damage_C_Slow", true)]
    public void ANumberShowsItsLowestDigitsItsSignAndTheSuffixForMillions(long amount, Type type, string digits, string? sign, bool suffix)
    {
        var number = Number();
        number.Show(amount, Actor("Wolf", 1), null, Color.Red, type);

        Assert.Equal(digits, Digits(number));
        Assert.Equal(sign, Sign(number));
        Assert.Equal(suffix, number.m_suffix!.Enabled);
        Assert.All(number.m_numberImages.Where(i => i!.Enabled), i => Assert.Equal(Color.Red, i!.Color));
        // Hidden parts leave the grid, so the shown ones close up.
        Assert.All(number.m_numberImages, i => Assert.Equal(!i!.Enabled, i.GetComponent<LayoutHint>()!.IgnoreLayout));
    }

    [Fact]
    public void DigitsAppearOnceLaidOutAndTheNumberVanishesAfterThreeSeconds()
    {
        var number = Number();
        number.Show(42, Actor("Wolf", 1), null, Color.White, Type.NONE);
        // The digits are held at zero scale until the grid has placed them. Two frames later they
        // are at full size and the grid is switched off.
        Assert.Equal(Vector3.Zero, number.m_numberImages[^1]!.Transform.LocalScale);
        Assert.True(number.layoutGroup!.Enabled);

        Host.StepFrames(2);
        Assert.Equal(Vector3.One, number.m_numberImages[^1]!.Transform.LocalScale);
        Assert.False(number.layoutGroup.Enabled);

        Host.Step(2.9);
        Assert.Equal("42", Digits(number));
        Host.Step(0.2);
        Host.StepFrames(1);
        Assert.Equal("", Digits(number));
        Assert.False(number.IsShowing);
    }

    [Theory]
    [InlineData("player", "wolf", Type.NONE, UI_Damage.State.Normal_PlayerAttackMonster)]
    [InlineData("player", "wolf", Type.CRITICAL, UI_Damage.State.Critical_PlayerAttackMonster)]
    [InlineData("wolf", "player", Type.CRITICAL, UI_Damage.State.Normal_MonsterAttackPlayer)]
    [InlineData(null, "player", Type.NONE, UI_Damage.State.Normal_MonsterAttackPlayer)]
    [InlineData("wolf", "wolf", Type.NONE, UI_Damage.State.None)]
    [InlineData(null, "wolf", Type.NONE, UI_Damage.State.None)]
    [InlineData(null, "wolf", Type.Heal, UI_Damage.State.Normal_PlayerHeal)]
    [InlineData("player", "player", Type.Heal, UI_Damage.State.Normal_PlayerHeal)]
    public void TheStateSaysWhoHitWhomHealsFirst(string? attacker, string target, Type type, UI_Damage.State state)
    {
        var wolf = Actor("Wolf", 1);
        LivingObject? Of(string? who) => who switch { "player" => m_player, "wolf" => wolf, _ => null };
        Assert.Equal(state, UI_DamageManager.ChooseState(Of(attacker), Of(target)!, m_player, type));
    }

    private UI_DamageManager Manager(int numbersPerRing)
    {
        var manager = new SceneObject("UI_DamageManager", typeof(RectTransform)).AddComponent<UI_DamageManager>();
        // The red value encodes the index, i / 10, so a test can tell from a number's colour which
        // entry was used.
        manager.fonrColor = [.. Enumerable.Range(0, 8).Select(i => new Color(i / 10f, 0, 0))];
        for (int i = 0; i < numbersPerRing; i++)
        {
            manager.PlayerChain!.Add(Number());
            manager.GeneralChain!.Add(Number());
        }
        return manager;
    }

    [Fact]
    public void NumbersFarFromThePlayerAreDroppedWithoutAdvancingTheRing()
    {
        var manager = Manager(2);
        manager.ShowDamage(10, m_player, Actor("Near", 9.9f), null, Type.NONE);
        Assert.Equal(1, manager.GeneralChain!.CurrentIndex);
        Assert.Equal("10", Digits(manager.GeneralChain.Objects[0]));

        // The player stands at the origin. 9.9 is in range and exactly 10 is not, and a dropped
        // number must not use up a place in the ring.
        manager.ShowDamage(20, m_player, Actor("Far", 10f), null, Type.NONE);
        Assert.Equal(1, manager.GeneralChain.CurrentIndex);
        Assert.False(manager.GeneralChain.Objects[1].IsShowing);
    }

    [Fact]
    public void HitsOnThePlayerAndEveryHealUseThePlayerRingInTheirColours()
    {
        var manager = Manager(2);
        var wolf = Actor("Wolf", 2);
        manager.ShowDamage(35, wolf, m_player, null, Type.NONE);
        manager.ShowDamage(12, null, wolf, null, Type.Heal);
        manager.ShowDamage(7, wolf, wolf, null, Type.NONE);

        var player = manager.PlayerChain!.Objects;
        // Red 0.2 is colour entry 2, a hit on the player. The heal below lands in the same ring,
        // though its target is the wolf, with entry 7.
        Assert.Equal(("35", new Color(0.2f, 0, 0)), (Digits(player[0]), player[0].m_numberImages[^1]!.Color));
        Assert.Equal(("12", new Color(0.7f, 0, 0)), (Digits(player[1]), player[1].m_numberImages[^1]!.Color));
        // A blow between others takes the colour of a monster striking an ally.
        var general = manager.GeneralChain!.Objects;
        Assert.Equal(("7", new Color(0.5f, 0, 0)), (Digits(general[0]), general[0].m_numberImages[^1]!.Color));
    }

    [Fact]
    public void TheTwentyFirstNumberTakesOverTheFirstObjectForAFullThreeSeconds()
    {
        var manager = Manager(DamagePositionChain.MAX_STACK_COUNT);
        var wolf = Actor("Wolf", 1);
        for (int i = 1; i <= DamagePositionChain.MAX_STACK_COUNT; i++)
            manager.ShowDamage(i, m_player, wolf, null, Type.NONE);
        // The ring is full and its numbers are 2 s old when one more wraps round to object 0 and
        // restarts that object's life.
        Host.Step(2);
        manager.ShowDamage(99, m_player, wolf, null, Type.NONE);
        var first = manager.GeneralChain!.Objects[0];
        Assert.Equal("99", Digits(first));

        // At 3.5 s the first batch has run out, but the reused object is only 1.5 s old. The next
        // 1.6 s bring it to 3.1 s, past its own three seconds.
        Host.Step(1.5);
        Host.StepFrames(1);
        Assert.Equal("", Digits(manager.GeneralChain.Objects[1]));
        Assert.Equal("99", Digits(first));
        Host.Step(1.6);
        Host.StepFrames(1);
        Assert.Equal("", Digits(first));
    }

    [Fact]
    public void AnEmptyRingDropsTheNumber()
    {
        var manager = Manager(0);
        manager.ShowDamage(10, m_player, Actor("Wolf", 1), null, Type.NONE);
        // With no objects there is no next place to move to, so the index stays at 0 and the call
        // passes without a warning.
        Assert.Equal(0, manager.GeneralChain!.CurrentIndex);
        Assert.DoesNotContain(Logged, e => e.Level >= Hearth.LogLevel.Warning);
    }

    [Fact]
    public void ANumberBehindTheCameraIsParkedAtTheNextRefreshAndComesBackInView()
    {
        // The camera objects carry SceneManager's names and the main camera tag, by which they can
        // be found. The lens stays at the origin facing +Z, so a target at z = 5 is in view, at
        // the middle of the screen (anchor x about 0.5).
        var rig = new SceneObject(SceneManager.CAMERA_CONTROLLER_NAME).AddComponent<CameraController>();
        var lens = new SceneObject(SceneManager.MAIN_CAMERA_NAME) { Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG };
        rig.CameraComponent = lens.AddComponent<Hearth.Rendering.Camera>();
        var wolf = Actor("Wolf", 0);
        wolf.Transform.Position = new Vector3(0, 0, 5);
        var number = Number();
        number.Show(8, wolf, null, Color.White, Type.NONE);
        var rect = (RectTransform)number.Transform;
        Assert.NotEqual(UI_Damage.PARKING_POSITION, number.Transform.Position);
        Assert.InRange(rect.AnchorMin.X, 0.49f, 0.51f);

        wolf.Transform.Position = new Vector3(0, 0, -5);
        // The position is refreshed at intervals, not on each step: 0.1 s after the wolf moves
        // behind the camera the number is still in place, and by 0.25 s it is parked.
        Host.Step(0.1);
        Assert.NotEqual(UI_Damage.PARKING_POSITION, number.Transform.Position);
        Host.Step(0.15);
        Assert.Equal(UI_Damage.PARKING_POSITION, number.Transform.Position);

        wolf.Transform.Position = new Vector3(1, 0, 5);
        Host.Step(0.2);
        Assert.NotEqual(UI_Damage.PARKING_POSITION, number.Transform.Position);
        // Both anchors meet in one point, the projected position, and x = 1 in the world puts it
        // right of the middle.
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
        Assert.True(rect.AnchorMin.X > 0.5f);
    }
}
