/*
 * Checks whether a blow from the player turns a pupil into a robot, is ignored or costs health.
 * Someone builds a figure from a given record and tag two units from the player and lets it start
 * up; the tests then call Damage with the player as attacker and read the outcome. The rules also
 * look at static settings, which are therefore set before the blow.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

/// <summary>The rules that decide whether the player's blow counts, in a world.</summary>
public sealed class DamageRuleTests : WorldTest
{
    /// <summary>
    /// The rows of the theory switch this static flag on, and later tests would otherwise inherit
    /// it.
    /// </summary>
    public override void Dispose()
    {
        SaveGameManager.FriendlyFire = false;
        base.Dispose();
    }

    /// <summary>
    /// Tag, record and AI are attached before Spawn, so they are in place when the figure's
    /// components start during the two frames.
    /// </summary>
    SceneObject Someone(CharacterStatus record, string tag)
    {
        var figure = Figure.Build(Looks.Typical(FigureKind.Schoolboy), "Mob_Someone");
        figure.Tag = tag;
        figure.Add(record);
        figure.Add<CharacterAI>();
        CharacterKit.Equip(figure).Transform.Position = Player.Transform.Position + new Vector3(0, 0, 2);
        figure.Spawn();
        Frames(2);
        return figure;
    }

    /// <summary>
    /// The first three rows fix the age limit: 19 still turns, 20 does not. The others change one
    /// condition at a time, and the last two show that friendly fire prevents nothing while funny
    /// mode is on, whereas without funny mode there is no robot.
    /// </summary>
    [Theory]
    [InlineData(15, "Character 1", false, false, true, true)]
    [InlineData(19, "Character 1", false, false, true, true)]
    [InlineData(20, "Character 1", false, false, true, false)]
    [InlineData(15, "Enemy", false, false, true, false)]
    [InlineData(15, "Character 1", true, false, true, false)]
    [InlineData(15, "Character 1", false, true, true, true)]
    [InlineData(15, "Character 1", false, true, false, false)]
    public void OnlyTheYoungOutsideBattleTurnIntoRobots(int age, string tag, bool battleCostume, bool friendlyFire, bool funny, bool robot)
    {
        (SaveGameManager.FriendlyFire, SettingManager.Instance.FunnyMode) = (friendlyFire, funny);
        // A shield maximum of 0 keeps armour out of the sum, so any loss would show up directly in
        // health.
        var pupil = Someone(new() { SieldMax = 0, Age = age, isBattleCostume = battleCostume }, tag);
        var health = pupil.Require<CharacterHealth>();
        health.Damage(10, pupil.Transform.Position, Vector3.Zero, 0, Player.Owner, null, true);
        Assert.Equal(robot, health.showedRobotMessage);

        // Once a robot, the rule is spent: a second hit goes on to the other rules.
        Assert.False(health.TurnsIntoRobot());
        // The hit that turns the pupil costs no health. In the other rows the later rules decide,
        // so health is not checked there.
        if (robot) Assert.Equal(100, health.m_CurrentHealth);
    }

    [Fact]
    public void TownspeopleAreSparedThePlayersBlowsUnlessTheyAskedForIt()
    {
        // At 30 this person is past the age for robots, which leaves the sparing rule as the one
        // under test.
        var adult = Someone(new() { SieldMax = 0, Age = 30 }, "Character 1");
        var health = adult.Require<CharacterHealth>();
        health.Damage(10, adult.Transform.Position, Vector3.Zero, 0, Player.Owner, null, true);
        Assert.Equal(100, health.m_CurrentHealth);

        // With this mark on the victim and the player in battle costume, the same blow counts in
        // full: 100 - 10 = 90.
        adult.Require<CharacterStatus>().DamageOnFriendlyFireModeOnlyBattleCostume = true;
        Player.isBattleCostume = true;
        health.Damage(10, adult.Transform.Position, Vector3.Zero, 0, Player.Owner, null, true);
        Assert.Equal(90, health.m_CurrentHealth);
    }
}
