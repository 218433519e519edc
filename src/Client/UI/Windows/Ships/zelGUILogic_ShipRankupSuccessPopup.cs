/*
 * Shows the result of a rank-up as two ship cards with their stats side by side. DoShow picks one
 * of two layouts by whether a skill was gained, has Fill write the before and after halves, and
 * adds the skill's texts when there is one. ActiveCol meanwhile holds m_Closable false for a
 * moment, and the background's click handler hides the popup once it is true.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The end of a rank-up: the ship before, at the top level, and after, at level 1, and a skill it gained.</summary>
public sealed class zelGUILogic_ShipRankupSuccessPopup : WindowLogic
{
    public const string m_ShipListItem = "PF_Ship_List_Slot";

    /// <summary>
    /// Seconds from the start of DoShow until a tap on the background closes the popup.
    /// </summary>
    private const float CloseAfter = 1.2f;

    /// <summary>One of the two layouts: without a skill, or with the skill the rank-up brought.</summary>
    private sealed class Layout
    {
        public Node m_BG;
        public SlotHolder m_BeforePos;
        /// <summary>
        /// Attack, defence and hit points, in that order; Fill writes by position, and m_After
        /// follows the same order.
        /// </summary>
        public Label[] m_Before;
        public SlotHolder m_AfterPos;
        public Label[] m_After;
    }

    private Layout m_Part1;
    private Layout m_Part2;
    private Picture m_SkillIcon;
    private Label m_SkillTitle;
    private Label m_SkillName;
    private Label m_SkillDesc;
    private bool m_Closable;

    protected override void Bind(WindowBinder window)
    {
        // Both parts use the same node names inside, so each is bound within its own root; a
        // search over the whole window could not tell them apart.
        m_Part1 = BindLayout(window.Within("Part1"));
        m_Part2 = BindLayout(window.Within("Part2"));
        var skill = window.Within("Part2");
        m_SkillIcon = skill.Find<Picture>("DroneSkill_Icon");
        m_SkillTitle = skill.Label("Skill_Info_Label1");
        m_SkillName = skill.Label("Skill_Info_Label2");
        m_SkillDesc = skill.Label("Skill_Info_Label3");
        window.OnClick("BGSprite", OnClick_Col);
    }

    private static Layout BindLayout(WindowBinder part) =>
        new()
        {
            m_BG = part.Root,
            m_BeforePos = part.Holder("Before_Position"),
            m_Before = [part.Label("Option_Before01"), part.Label("Option_Before02"), part.Label("Option_Before03")],
            m_AfterPos = part.Holder("After_Position"),
            m_After = [part.Label("Option_After01"), part.Label("Option_After02"), part.Label("Option_After03")],
        };

    /// <summary>Whether the rank-up brought a skill.</summary>
    public enum ShipRankUpType
    {
        None,
        GetSkill,
    }

    /// <summary>The skill shown is the first of those that the rank-up gave, when it gave any.</summary>
    public void DoShow(
        HttpResponse.ShipListDetail.Result aBefore,
        HttpResponse.ShipListDetail.Result aAfter,
        ShipRankUpType aShipRankUpType
    )
    {
        bool aGotSkill = aShipRankUpType == ShipRankUpType.GetSkill;
        // The background closes the popup only after a moment, so that a tap meant for the effect does not.
        Restart(ActiveCol());
        CheckEventMissionClear(null, true);
        // Exactly one layout is on, and the same flag then picks the one to fill.
        m_Part1.m_BG.SetActive(!aGotSkill);
        m_Part2.m_BG.SetActive(aGotSkill);
        var layout = aGotSkill ? m_Part2 : m_Part1;
        Fill(layout.m_BeforePos, layout.m_Before, aBefore, zelGUI_Ship_List_Slot.SlotState.RankUpSuccessPopupBefore);
        Fill(layout.m_AfterPos, layout.m_After, aAfter, zelGUI_Ship_List_Slot.SlotState.RankUpSuccessPopupAfter);
        // The list pattern needs at least one skill, so a null or empty list fails it. The skill
        // must also have a row in the passive table before its icon and texts are written.
        if (
            aGotSkill
            && aAfter.skill is [var first, ..]
            && zelTableShipPassive.Instance.GetShipPassiveByID(first.id) is { } passive
        )
        {
            m_SkillIcon.Texture = passive.GetIconImage();
            var grade = zelTableShip.Instance.GetShipDataByID(aAfter.ship_id)?.m_Grade ?? ShipGrade.E;
            m_SkillTitle.Text = Localized.Str(Text.ShipRankedUpTitle, grade);
            m_SkillName.Text = passive.GetName();
            m_SkillDesc.Text = passive.GetDes();
        }
        m_Window.DoShow();
    }

    private static void Fill(
        SlotHolder aPosition,
        Label[] aStats,
        HttpResponse.ShipListDetail.Result aShip,
        zelGUI_Ship_List_Slot.SlotState aState
    )
    {
        // The card is given the ship's table id rather than its list index.
        aPosition.Show<zelGUI_Ship_List_Slot>(m_ShipListItem).SetData(aState, aShip.ship_id);
        var row = zelTableShip.Instance.GetShipDataByID(aShip.ship_id)!;
        // Level 1 is the base, so growth counts the levels above it. With a base of 100 and 5 a
        // level, level 1 gives 100 and level 11 gives 100 + 5 * 10 = 150. The ship after the
        // rank-up may thus show lower numbers than before.
        int grown = aShip.level - 1;
        aStats[0].Text = $"{row.m_Att + row.m_Att_add * grown}";
        aStats[1].Text = $"{row.m_Def + row.m_Def_add * grown}";
        aStats[2].Text = $"{row.m_Hp + row.m_Hp_add * grown}";
    }

    /// <summary>
    /// Closing is barred at once and allowed after the wait, so reopening the popup bars it again.
    /// </summary>
    private Routine ActiveCol()
    {
        m_Closable = false;
        yield return Wait.Seconds(CloseAfter);
        m_Closable = true;
    }

    private void OnClick_Col()
    {
        // A tap that comes too early is dropped, not remembered; the player has to tap again.
        if (m_Closable)
            DoHide();
    }
}
