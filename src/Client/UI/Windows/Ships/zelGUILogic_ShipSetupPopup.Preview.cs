/*
 * Previews the unsaved choice, reading the chosen ship and drones rather than what the position
 * holds. SetAbility runs when the popup opens and after each change of choice: it resets the view,
 * lets ShowShip fill in the ship, then adds up the drones. The icons open one shared tooltip
 * through ShowSkill, and m_Col is shown and hidden with it so that a touch there closes it.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// What the choice would put on the position: the ship's stats at its level, what the drones add beside them, its
// cargo and hold, and its skills with a tooltip each.
public sealed partial class zelGUILogic_ShipSetupPopup
{
    /// <summary>One of the ship's three attack skills.</summary>
    public sealed class SkillInfo
    {
        /// <summary>
        /// Gives the tooltip its position when this skill is touched.
        /// </summary>
        public Node m_SkillBG;
        public Picture m_SkillTex;
        /// <summary>
        /// Rewritten by ShowShip for each ship; 0 when the skill has no table row.
        /// </summary>
        public int m_SkillID;
    }

    private Label m_AttackLabel;
    private Label m_DefenceLabel;
    private Label m_HPLabel;
    private Label m_AttackDroneLabel;
    private Label m_DefenceDroneLabel;
    private Label m_HPDroneLabel;
    private Label m_GatheringAbilityLabel;
    private Label m_LoadageLabel;
    private Node m_SkillBG;
    private readonly List<SkillInfo> m_SkillInfoList = [];
    private Node m_PassiveSkillBG;
    private Node m_PassiveSkillBtn;
    private Picture m_PassiveSkillIcon;
    private Node m_SkillInfoBG;
    private Label m_SkillInfoName;
    private Label m_SkillInfoDesc;
    private Node m_Col;

    private void BindPreview(WindowBinder window)
    {
        m_AttackLabel = window.Label("Atk_Number");
        m_DefenceLabel = window.Label("Def_Number");
        m_HPLabel = window.Label("HP_Number");
        m_AttackDroneLabel = window.Label("AtkDroneData_Number");
        m_DefenceDroneLabel = window.Label("DefDroneData_Number");
        m_HPDroneLabel = window.Label("HPDroneData_Number");
        m_GatheringAbilityLabel = window.Label("Ability_Number");
        m_LoadageLabel = window.Label("Loadage_Number");
        m_SkillBG = window.Find("SkillInfo");
        // The window must hold AtkSkill_01 to AtkSkill_03, each with its icon.
        for (int n = 1; n <= 3; n++)
        {
            var skill = new SkillInfo
            {
                m_SkillBG = window.Find($"AtkSkill_0{n}"),
                m_SkillTex = window.Find<Picture>($"AtkSkill_0{n}_Icon"),
            };
            // The id is read at the press, not at binding, so ShowShip can change m_SkillID
            // without binding the button again. Each pass has its own skill variable, so each
            // button keeps to its own entry.
            window.Button($"AtkSkill_0{n}", () => ShowSkill(skill.m_SkillID, skill.m_SkillBG));
            m_SkillInfoList.Add(skill);
        }
        m_PassiveSkillBG = window.Find("Skill_Sub");
        m_PassiveSkillBtn = window.Button("Skill_Sub_Info", OnClick_PassiveSkill).Node;
        m_PassiveSkillIcon = window.Find<Picture>("Skill_Sub_Icon");
        m_SkillInfoBG = window.Find("ShipSkillInfo");
        m_SkillInfoName = window.Label("SkillName_Label");
        m_SkillInfoDesc = window.Label("SkillDes_Label");
        m_Col = window.OnClick("Col", OnClick_Col);
    }

    private void SetAbility()
    {
        // These values stay when no ship is chosen or its table row is missing, so nothing of the
        // ship shown before remains.
        foreach (var label in new[] { m_AttackLabel, m_DefenceLabel, m_HPLabel })
            label.Text = "0";
        m_GatheringAbilityLabel.Text = m_LoadageLabel.Text = "";
        m_SkillBG.SetActive(false);
        // An open tooltip may describe a skill of the ship just taken off, so it closes on every
        // rebuild.
        OnClick_Col();

        if (
            GetShipListDetailByIndex(m_SettingEquipShipIndex) is { } ship
            && zelTableShip.Instance.GetShipDataByID(ship.ship_id) is { } row
        )
            ShowShip(ship, row);

        int attack = 0,
            defence = 0,
            hp = 0;
        // The crew is summed even with no ship chosen, since drones can be picked first. The sums
        // go to labels of their own and are not added to the ship's stats.
        foreach (var id in m_SettingDroneIDList)
        {
            // An unknown drone is left out of the sums, and the rest still count.
            if (GetDroneInfoInAllDroneByID(id) is not { } drone)
            {
                if (ms_WriteLog)
                    Log.Error($"DroneInfo is null!! DroneID : {id}");
                continue;
            }
            attack += GetDroneAbilityByOptionType(OptionType.Attack, id, drone.level, drone.rank_level);
            defence += GetDroneAbilityByOptionType(OptionType.Defense, id, drone.level, drone.rank_level);
            hp += GetDroneAbilityByOptionType(OptionType.HP, id, drone.level, drone.rank_level);
        }
        m_AttackDroneLabel.Text = Localized.Str(Text.DroneBonusOf, attack);
        m_DefenceDroneLabel.Text = Localized.Str(Text.DroneBonusOf, defence);
        m_HPDroneLabel.Text = Localized.Str(Text.DroneBonusOf, hp);
    }

    private void ShowShip(HttpResponse.ShipListDetail.Result aShip, zelTableShip.Ship aRow)
    {
        // Level 1 is the base without growth: a base of 100 with 10 a level shows 100 + 10 * 4 =
        // 140 at level 5.
        int grown = aShip.level - 1;
        m_AttackLabel.Text = $"{aRow.m_Att + aRow.m_Att_add * grown}";
        m_DefenceLabel.Text = $"{aRow.m_Def + aRow.m_Def_add * grown}";
        m_HPLabel.Text = $"{aRow.m_Hp + aRow.m_Hp_add * grown}";
        m_GatheringAbilityLabel.Text = Localized.Str(
            Text.ShipCargoAndTime,
            aRow.GetStringByGatherType(),
            aRow.m_Gather_time / 60
        );
        // The hold depends on grade and type alone, not on level, and the offer for that pair must
        // exist.
        var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(aRow.m_Grade, aRow.m_Type)!;
        m_LoadageLabel.Text = $"{offer.m_Gather_slot}";

        var skills = aRow.GetShipPassiveID();
        // Stops at the shorter of the two lists, so ids beyond the three icons are not shown.
        for (int i = 0; i < m_SkillInfoList.Count && i < skills.Count; i++)
        {
            // A skill without its row is left blank: keeping the icon and id of the ship shown before would offer
            // that ship's skill, and its tooltip, as this ship's.
            var passive = zelTableShipPassive.Instance.GetShipPassiveByID(skills[i]);
            m_SkillInfoList[i].m_SkillTex.Texture = passive?.GetIconImage();
            m_SkillInfoList[i].m_SkillID = passive?.m_Id ?? 0;
        }
        // Hidden until the ship proves to have a first skill that the table knows, so a ship
        // without one does not show the last ship's icon.
        m_PassiveSkillBG.SetActive(false);
        if (aShip.skill is [var first, ..] && zelTableShipPassive.Instance.GetShipPassiveByID(first.id) is { } own)
        {
            m_PassiveSkillIcon.Texture = own.GetIconImage();
            m_PassiveSkillBG.SetActive(true);
        }
        // SetAbility hid the skill panel; it comes back only here, once its icons are filled.
        m_SkillBG.SetActive(true);
    }

    /// <summary>
    /// Reads the chosen ship at the press and needs it to have at least one skill, the same
    /// condition under which ShowShip shows m_PassiveSkillBG.
    /// </summary>
    private void OnClick_PassiveSkill() =>
        ShowSkill(GetShipListDetailByIndex(m_SettingEquipShipIndex)!.skill[0].id, m_PassiveSkillBtn);

    /// <summary>The tooltip of a skill, at the icon touched.</summary>
    private void ShowSkill(int aSkillID, Node aAt)
    {
        // An id without a table row opens nothing, which covers a skill left blank.
        if (zelTableShipPassive.Instance.GetShipPassiveByID(aSkillID) is not { } passive)
            return;
        m_SkillInfoName.Text = passive.GetName();
        m_SkillInfoDesc.Text = passive.GetDes();
        m_SkillInfoBG.Position = aAt.Position;
        m_SkillInfoBG.SetActive(true);
        m_Col.SetActive(true);
    }

    /// <summary>
    /// Serves both the touch on m_Col and the reset in SetAbility; the two nodes go together, so
    /// m_Col does not stay active without a tooltip.
    /// </summary>
    private void OnClick_Col()
    {
        m_SkillInfoBG.SetActive(false);
        m_Col.SetActive(false);
    }
}
