/*
 * Checks how an EffectController registers effects for one CharacterObject. Effects are built by
 * hand and announced through AddIfMine instead of being spawned by the manager, so each test
 * decides the owner, name and link flag itself. EffectNames and EffectLinks are both keyed by the
 * effect object, and the tests read them along with the objects' active state and particle speed.
 * Tests that return effects or start a material effect first create a manager through
 * EffectFixture.
 */
using Hearth;
using Hearth.Particles;

namespace Ostrel.Tests.Render.Effects;

/// <summary>An actor's register of its effects: only its own, shown with it, following its animation speed and given back together.</summary>
public sealed class EffectControllerTests : EngineTest, IDisposable
{
    private readonly CharacterObject m_owner;
    private readonly EffectController m_effects;

    public EffectControllerTests()
    {
        EffectFixture.Reset();
        m_owner = new SceneObject("Hero").AddComponent<CharacterObject>();
        m_effects = new EffectController(new ControllerCollection(m_owner));
    }

    /// <summary>
    /// The explicit implementation takes over the interface call, and the plain Dispose() at its
    /// end is the inherited one. The register and the shared tables are emptied first, before the
    /// base class tears down.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_effects.Clear();
        EffectFixture.Reset();
        Dispose();
    }

    /// <summary>
    /// The particle system sits on a child and is handed to the Effect through its ParticleSystem
    /// array, so speed changes can be read from the returned particles.
    /// </summary>
    private static (SceneObject Effect, ParticleSystem Particles) Spawned(string name)
    {
        var effect = new SceneObject(name);
        var particles = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        particles.Transform.SetParent(effect.Transform, false);
        effect.AddComponent<Effect>().ParticleSystem = [particles];
        return (effect, particles);
    }

    [Fact]
    public void OnlyTheOwnersEffectsAreKeptAndWhileHiddenTheyArriveInactive()
    {
        var other = new SceneObject("Other").AddComponent<CharacterObject>();
        var (theirs, _) = Spawned("FX_Theirs");
        // Hiding comes before either announcement, so the owner's effect must be switched off as
        // it is added. The other actor's effect is ignored altogether and stays active.
        m_effects.Show(false);
        var (mine, _) = Spawned("FX_Mine");
        m_effects.AddIfMine(theirs, other, "FX_Theirs", true);
        m_effects.AddIfMine(mine, m_owner, "FX_Mine", true);
        Assert.Equal(["FX_Mine"], m_effects.EffectNames.Values);
        Assert.False(mine.ActiveSelf);
        Assert.True(theirs.ActiveSelf);
        m_effects.Show(true);
        Assert.True(mine.ActiveSelf);
    }

    [Fact]
    public void ASecondAnnouncementKeepsTheFirstNameAndTakesTheNewLink()
    {
        var (effect, particles) = Spawned("FX_A");
        m_effects.AddIfMine(effect, m_owner, "FX_A", true);
        // The effect object is the key, so this call adds no second entry: the name stays FX_A
        // while the link flag turns false.
        m_effects.AddIfMine(effect, m_owner, "FX_B", false);
        Assert.Equal("FX_A", m_effects.EffectNames[effect]);
        Assert.False(m_effects.EffectLinks[effect]);
        Assert.Equal(1f, particles.Main.SimulationSpeed);
    }

    [Fact]
    public void OnlyLinkedEffectsFollowTheAnimationSpeed()
    {
        var (linked, fast) = Spawned("FX_Linked");
        var (free, steady) = Spawned("FX_Free");
        m_effects.AddIfMine(linked, m_owner, "FX_Linked", true);
        m_effects.AddIfMine(free, m_owner, "FX_Free", false);
        // Only the effect added with a true link takes the 0.5 speed; the other keeps running at
        // 1.
        m_effects.ChangeAllSpeed(0.5f);
        Assert.Equal(0.5f, fast.Main.SimulationSpeed);
        Assert.Equal(1f, steady.Main.SimulationSpeed);
    }

    [Fact]
    public void ReturningTheEffectsGivesEachBackToItsPoolAndEmptiesTheRegister()
    {
        var manager = EffectFixture.Manager();
        m_effects.Init();
        var (one, _) = Spawned("FX_One");
        var (two, _) = Spawned("FX_Two");
        EffectManager.OnCreateLivingObjectEffect += (_, _, _, _) => { };
        m_effects.AddIfMine(one, m_owner, "FX_One", true);
        m_effects.AddIfMine(two, m_owner, "FX_Two", false);
        // Neither effect was taken from a pool, yet returning them must still deactivate them and
        // move them under the manager, and both dictionaries must end empty.
        m_effects.ReturnEffects();
        Assert.Empty(m_effects.EffectNames);
        Assert.Empty(m_effects.EffectLinks);
        Assert.False(one.ActiveSelf);
        Assert.Same(manager.Transform, two.Transform.Parent);
    }

    [Fact]
    public void ADissolveOnEffectsWithoutOneRegistersNothing()
    {
        EffectFixture.Manager();
        var (effect, _) = Spawned("FX_Plain");
        m_effects.AddIfMine(effect, m_owner, "FX_Plain", true);
        // The spawned effect carries no dissolve component, so there is nothing to start and
        // nothing to record.
        m_effects.StartMaterialAllEffects_DissolveEffect(1f);
        Assert.Empty(m_effects.MaterialEffects);
    }
}
