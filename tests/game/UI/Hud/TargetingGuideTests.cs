/*
 * Checks how UI_TargetingGuide.Candidates narrows a list of characters for a player and orders
 * what is left. The list passes through realm, range and an already listed set, and is then sorted
 * by distance or by health ratio. Characters come from one helper, and the results are compared as
 * names in order, so both a wrong member and a wrong position fail.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.UI.Hud;

public class TargetingGuideTests : EngineTest
{
    private static CharacterObject Character(string name, int realm, Vector3 at, float health = 100, float max = 100)
    {
        var character = new SceneObject(name).AddComponent<CharacterObject>();
        character.CharacterData.SetTableData(new CharacterDataRecord { Realm = realm });
        character.CharacterData.MaxHealth.Value = max;
        character.CharacterData.Health.Value = health;
        character.Transform.Position = at;
        return character;
    }

    [Fact]
    public void CandidatesAreTheOtherRealmInRangeNearestFirst()
    {
        var player = Character("Player", 1, Vector3.Zero);
        var edge = Character("Edge", 2, new Vector3(50, 0, 0));
        var beyond = Character("Beyond", 2, new Vector3(50.01f, 0, 0));
        var near = Character("Near", 2, new Vector3(0, 0, 10));
        var friend = Character("Friend", 1, new Vector3(1, 0, 0));
        var listed = Character("Listed", 2, new Vector3(2, 0, 0));
        // Edge at exactly 50 is kept and Beyond at 50.01 is dropped, so the range is inclusive.
        // Friend shares realm 1 with the player, and Listed is left out through the third
        // argument.
        var found = UI_TargetingGuide.Candidates([edge, beyond, near, friend, listed], player, [listed], 50, byDistance: true);
        Assert.Equal(["Near", "Edge"], found.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void ByHitPointsTheWeakestComesFirstAndNoMaximumCountsAsFull()
    {
        var player = Character("Player", 1, Vector3.Zero);
        var half = Character("Half", 2, new Vector3(1, 0, 0), 50);
        var empty = Character("NoMax", 2, new Vector3(2, 0, 0), 30, 0);
        var low = Character("Low", 2, new Vector3(3, 0, 0), 10);
        // The ratios are 0.1 for Low, 0.5 for Half and 1 for NoMax, whose 30 health has a maximum
        // of 0 to divide by. Sorting by distance would have put Half first.
        var found = UI_TargetingGuide.Candidates([empty, half, low], player, [], 50, byDistance: false);
        Assert.Equal(["Low", "Half", "NoMax"], found.Select(c => c.SceneObject.Name));
        Assert.Equal(1, UI_TargetingGuide.HealthRatio(empty));
    }
}
