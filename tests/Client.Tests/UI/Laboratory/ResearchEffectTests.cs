/*
 * Stores one level row for a skill, lets the window light its effect nodes from it, and compares
 * every node's active state.
 */
namespace Ironlark.Client.Tests;

/// <summary>Which level effect the research window lights for a skill's level.</summary>
public sealed class ResearchEffectTests : StateStage
{
    private const int Skill = 111;

    /// <summary>
    /// An expected index of -1 matches no node, so an unknown name must leave all three dark.
    /// </summary>
    [Theory]
    [InlineData("LabSlot_Lv3", 2)]
    [InlineData("Ring_Wide", 0)]
    [InlineData("Level_1", -1)]
    public void TheEffectWhoseNameTheLevelRowGivesLightsWhereverItStands(string aNamed, int aLit)
    {
        zelTableLapSkill.Instance.m_LapSkill =
        [
            new()
            {
                m_Skill_id = Skill,
                m_Skill_level = 1,
                m_Skill_des_effect = aNamed,
            },
        ];
        // Level 1 names the node at index 2, so picking by level number would fail.
        List<Node> effects = [new("Ring_Wide"), new("LabSlot_Lv1"), new("LabSlot_Lv3")];

        zelGUILogic_LaboratoryEquipment.ShowLevelEffects(effects, Skill, 1);

        Assert.Equal(effects.Select((_, i) => i == aLit), effects.Select(effect => effect.ActiveSelf));
    }
}
