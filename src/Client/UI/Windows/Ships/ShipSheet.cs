using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Everything about one ship as the detail popup and the shipyard's information page show it: header, makers and
/// kinds, stats at its level, cargo, hold, the three skills of its row with a tooltip each, and its own skill.
/// </summary>
internal sealed class ShipSheet
{
    private const int Skills = 3;

    private readonly Label m_GearScore;
    private readonly Sprite m_GradeIcon;
    private readonly Label m_LevelLabel;
    private readonly Label m_NameLabel;
    private readonly ProgressBar m_ExpBar;
    private readonly Label m_Company;
    private readonly Label m_AttackType;
    private readonly Label m_Rare;
    private readonly Label m_Attack;
    private readonly Label m_Defence;
    private readonly Label m_HP;
    private readonly Label m_Gather;
    private readonly Label m_Loadage;
    private readonly List<(Node Button, Picture Icon)> m_SkillInfoList = [];
    private readonly int[] m_SkillIDs = new int[Skills];
    private readonly Node m_PassiveSkillBG;
    private readonly Picture m_PassiveSkillIcon;
    private readonly Label m_PassiveSkillName;
    private readonly Label m_PasssiveSkillDesc;
    private readonly Node m_SkillInfoBG;
    private readonly Label m_SkillInfoName;
    private readonly Label m_SkillInfoDesc;
    private readonly Node m_Col;
    private readonly bool m_CatcherWithTooltip;

    /// <param name="aCatcher">The touch catcher behind the tooltip, which closes it.</param>
    /// <param name="aCatcherWithTooltip">
    /// Whether the catcher comes and goes with the tooltip, covering the sheet; otherwise it lies under the sheet all
    /// the time, so that a touch on another skill moves the tooltip there.
    /// </param>
    public ShipSheet(WindowBinder window, string aCatcher, bool aCatcherWithTooltip)
    {
        m_CatcherWithTooltip = aCatcherWithTooltip;
        m_GearScore = window.Label("GearScorel_Label");
        m_GradeIcon = window.Sprite("Grade_Icon");
        m_LevelLabel = window.Label("Level_Label");
        m_NameLabel = window.Label("ShipName_Label");
        m_ExpBar = window.Find<ProgressBar>("ShipEXP_Bar");
        m_Company = window.Label("Ship_Belongto_Label");
        m_AttackType = window.Label("JobType_Label");
        m_Rare = window.Label("BirthGrade_Label");
        m_Attack = window.Label("Atk_Number");
        m_Defence = window.Label("Def_Number");
        m_HP = window.Label("HP_Number");
        m_Gather = window.Label("Ability_Number");
        m_Loadage = window.Label("Loadage_Number");
        for (int n = 1; n <= Skills; n++)
        {
            int entry = n - 1;
            var button = window.Button($"AtkSkill_0{n}", () => ShowSkill(entry)).Node;
            m_SkillInfoList.Add((button, window.Find<Picture>($"AtkSkill_0{n}_Icon")));
        }
        m_PassiveSkillBG = window.Find("Skill_Sub");
        m_PassiveSkillIcon = window.Find<Picture>("Skill_Sub_Icon");
        m_PassiveSkillName = window.Label("Skill_Sub_Label");
        m_PasssiveSkillDesc = window.Label("Skill_Sub_InfoLabel");
        m_SkillInfoBG = window.Find("ShipSkillInfo");
        m_SkillInfoName = window.Label("SkillName_Label");
        m_SkillInfoDesc = window.Label("SkillDes_Label");
        m_Col = window.OnClick(aCatcher, HideSkill);
    }

    /// <summary>Level, grade, name, the experience toward the next level and the gear score.</summary>
    public void ShowHeader(HttpResponse.ShipListDetail.Result aShip, zelTableShip.Ship aRow, string aGearScore)
    {
        m_LevelLabel.Text = GetStringShipLevel(aShip.level);
        m_GradeIcon.SpriteName = GetStringShipGradeIcon(aRow.m_Grade);
        m_NameLabel.Text = aRow.GetShipName();
        int need = zelTableShipExp.Instance.GetShipExpByGradeandLevel(aRow.m_Grade, aShip.level + 1);
        m_ExpBar.Value = need > 0 ? (float)aShip.exp / need : 1;
        m_GearScore.Text = aGearScore;
    }

    /// <summary>The rest of the sheet. A skill whose row is missing keeps what the sheet showed before.</summary>
    public void Show(HttpResponse.ShipListDetail.Result aShip, zelTableShip.Ship aRow)
    {
        HideSkill();
        m_Company.Text = aRow.GetCompanyString();
        m_AttackType.Text = aRow.GetStringByShipType();
        m_Rare.Text = aRow.GetStringByShipRare();
        int grown = aShip.level - 1;
        m_Attack.Text = $"{aRow.m_Att + aRow.m_Att_add * grown}";
        m_Defence.Text = $"{aRow.m_Def + aRow.m_Def_add * grown}";
        m_HP.Text = $"{aRow.m_Hp + aRow.m_Hp_add * grown}";
        m_Gather.Text = Localized.Str(Text.ShipCargoAndTime, aRow.GetStringByGatherType(), aRow.m_Gather_time / 60);
        var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(aRow.m_Grade, aRow.m_Type);
        m_Loadage.Text = $"{offer!.m_Gather_slot}";

        var skills = aRow.GetShipPassiveID();
        for (int i = 0; i < m_SkillInfoList.Count && i < skills.Count; i++)
        {
            if (zelTableShipPassive.Instance.GetShipPassiveByID(skills[i]) is not { } passive)
                continue;
            m_SkillInfoList[i].Icon.Texture = passive.GetIconImage();
            m_SkillIDs[i] = passive.m_Id;
        }
        m_PassiveSkillBG.SetActive(false);
        if (
            aShip.skill is not [var first, ..]
            || zelTableShipPassive.Instance.GetShipPassiveByID(first.id) is not { } own
        )
            return;
        m_PassiveSkillIcon.Texture = own.GetIconImage();
        m_PassiveSkillName.Text = own.GetName();
        m_PasssiveSkillDesc.Text = own.GetDes();
        m_PassiveSkillBG.SetActive(true);
    }

    private void ShowSkill(int aEntry)
    {
        if (zelTableShipPassive.Instance.GetShipPassiveByID(m_SkillIDs[aEntry]) is not { } passive)
            return;
        m_SkillInfoList[aEntry].Icon.Texture = passive.GetIconImage();
        m_SkillInfoName.Text = passive.GetName();
        m_SkillInfoDesc.Text = passive.GetDes();
        m_SkillInfoBG.Position = m_SkillInfoList[aEntry].Button.Position;
        m_SkillInfoBG.SetActive(true);
        if (m_CatcherWithTooltip)
            m_Col.SetActive(true);
    }

    public void HideSkill()
    {
        m_SkillInfoBG.SetActive(false);
        if (m_CatcherWithTooltip)
            m_Col.SetActive(false);
    }
}
