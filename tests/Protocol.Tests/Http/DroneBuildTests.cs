/*
 * Covers how a drone's skill levels follow its grade, both when DroneBuilds.Starting creates it
 * and when OpenSkillOf promotes it. Skills are numbered 1 to 6, and level 0 means not open.
 */
namespace Ironlark.Protocol.Tests;

public sealed class DroneBuildTests
{
    /// <summary>A new drone has the skills of its grade and every lower one open; a promotion opens its grade's.</summary>
    [Theory]
    [InlineData(DroneGrade.Basic, new[] { 1, 0, 0, 0, 0, 0 })]
    [InlineData(DroneGrade.E, new[] { 1, 0, 0, 0, 0, 0 })]
    [InlineData(DroneGrade.D, new[] { 1, 1, 0, 0, 0, 0 })]
    [InlineData(DroneGrade.B, new[] { 1, 1, 1, 1, 0, 0 })]
    [InlineData(DroneGrade.S, new[] { 1, 1, 1, 1, 1, 1 })]
    public void ASkillOpensAtTheGradeThatBringsIt(DroneGrade grade, int[] skills)
    {
        var drone = DroneBuilds.Starting<DroneBuild>(7, grade);

        Assert.Equal(
            (7, 1, 0, 1, 1, 1),
            (drone.drone_id, drone.level, drone.rank_level, drone.part1, drone.part2, drone.part3)
        );
        Assert.Equal(skills, Enumerable.Range(1, 6).Select(drone.SkillLevel));
    }

    /// <summary>
    /// Grade C starts with skills 1 to 3 at level 1. Opening B touches skill 4 alone and opening S
    /// skill 6 alone, so skill 5 stays 0. Skill 6 drops from 3 to 1, while skill 2 keeps its 4.
    /// </summary>
    [Fact]
    public void APromotionOpensItsGradesSkillAtLevelOne()
    {
        var drone = DroneBuilds.Starting<DroneBuild>(7, DroneGrade.C);
        drone.SetSkillLevel(2, 4);
        drone.SetSkillLevel(6, 3);

        drone.OpenSkillOf(DroneGrade.B);
        drone.OpenSkillOf(DroneGrade.S);
        drone.OpenSkillOf(DroneGrade.Basic);

        Assert.Equal([1, 4, 1, 1, 0, 1], Enumerable.Range(1, 6).Select(drone.SkillLevel));
    }
}
