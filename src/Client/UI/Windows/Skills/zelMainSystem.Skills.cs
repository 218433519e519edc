/*
 * Opens the skill screens: two handlers, marked with the game states Skill and PreviewSkill, open
 * the full windows, and two public routines open popups for the play type they are given.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.Skill)]
    private static Routine OpenSkill(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_Skill>(skill => skill.DoShow());
        // Stands after the yield, so it runs only when the routine is resumed after the opening
        // step.
        change.HideTip();
    }

    [Opens(GameState.PreviewSkill)]
    private static Routine OpenPreviewSkill(StateChange change)
    {
        yield return change.Open<zelGUILogic_PreviewSkill>(preview => preview.DoShow());
    }

    public Routine ShowSkillChange(SkillPlayType aSkillPlayType) =>
        Open<zelGUILogic_SkillChange>(popup => popup.DoShow(aSkillPlayType));

    /// <summary>The purchase of skill points belongs to the shop's screens.</summary>
    public Routine ShowSkillPointBuy(SkillPlayType aSkillPlayType) =>
        Open<zelGUILogic_SkillPointBuy>(popup => popup.DoShow(aSkillPlayType));
}
