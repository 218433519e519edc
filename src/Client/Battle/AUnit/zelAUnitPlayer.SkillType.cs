/*
 * Keys that link shots and drops to their weapons.
 */
namespace Ironlark.Client;

public partial class zelAUnitPlayer
{
    /// <summary>The A-unit's weapons.</summary>
    public enum SkillType
    {
        None = 0,
        Skill_1 = 1,
        Normal = 100,
    }
}
