using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Everything about one of the player's ships, with a tooltip for each skill; it changes nothing.</summary>
public sealed class zelGUILogic_ShipDetailPopup : WindowLogic
{
    private const int Skills = 3;

    private Label m_GearScore;
    private Sprite m_GradeIcon;
    private Label m_LevelLabel;
    private Label m_NameLabel;
    private ProgressBar m_ExpBar;
    private Label m_Company;
    private Label m_AttackType;
    private Label m_Rare;
    private Label m_Attack;
    private Label m_Defence;
    private Label m_HP;
    private Label m_Gather;
    private Label m_Loadage;
    private readonly List<(Node Button, Picture Icon)> m_SkillInfoList = [];
    private readonly int[] m_SkillIDs = new int[Skills];
    private Node m_PassiveSkillBG;
    private Picture m_PassiveSkillIcon;
    private Label m_PassiveSkillName;
    private Label m_PasssiveSkillDesc;
    private Node m_SkillInfoBG;
    private Label m_SkillInfoName;
    private Label m_SkillInfoDesc;
    private Node m_Col;
    private string m_ShipIndex = "";

    protected override void Bind(WindowBinder window)
    {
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
            var button = window.Button($"AtkSkill_0{n}", () => OnClick_SkillBG(entry)).Node;
            m_SkillInfoList.Add((button, window.Find<Picture>($"AtkSkill_0{n}_Icon")));
        }
        m_PassiveSkillBG = window.Find("Skill_Sub");
        m_PassiveSkillIcon = window.Find<Picture>("Skill_Sub_Icon");
        m_PassiveSkillName = window.Label("Skill_Sub_Label");
        m_PasssiveSkillDesc = window.Label("Skill_Sub_InfoLabel");
        m_SkillInfoBG = window.Find("ShipSkillInfo");
        m_SkillInfoName = window.Label("SkillName_Label");
        m_SkillInfoDesc = window.Label("SkillDes_Label");
        window.Button("Close_Btn", DoHide);
        m_Col = window.OnClick("background", OnClick_Col);
    }

    public void DoShow(string aIndex)
    {
        m_ShipIndex = aIndex;
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>Built from the ship's record, placed or not, so that no other ship's details linger.</summary>
    private void DoBuild()
    {
        OnClick_Col();
        if (
            GetShipListDetailByIndex(m_ShipIndex) is not { } ship
            || zelTableShip.Instance.GetShipDataByID(ship.ship_id).OrLog($"ShipData is null!! ID : {ship.ship_id}")
                is not { } row
        )
            return;
        int level = ship.level,
            grown = level - 1;
        m_LevelLabel.Text = Localized.Str(Text.ShipLevelOf, GetStringShipLevel(level));
        m_Company.Text = row.GetCompanyString();
        m_AttackType.Text = row.GetStringByShipType();
        m_Rare.Text = row.GetStringByShipRare();
        m_NameLabel.Text = row.GetShipName();
        m_GradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade);
        int need = zelTableShipExp.Instance.GetShipExpByGradeandLevel(row.m_Grade, level + 1);
        m_ExpBar.Value = need > 0 ? (float)ship.exp / need : 1;
        m_Attack.Text = $"{row.m_Att + row.m_Att_add * grown}";
        m_Defence.Text = $"{row.m_Def + row.m_Def_add * grown}";
        m_HP.Text = $"{row.m_Hp + row.m_Hp_add * grown}";
        m_Gather.Text = Localized.Str(Text.ShipCargoAndTime, row.GetStringByGatherType(), row.m_Gather_time / 60);
        var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type);
        m_Loadage.Text = $"{offer?.m_Gather_slot ?? 0}";
        m_GearScore.Text = $"{GetShipGearScore(m_ShipIndex)}";

        var skills = row.GetShipPassiveID();
        for (int i = 0; i < m_SkillInfoList.Count && i < skills.Count; i++)
        {
            var passive = zelTableShipPassive.Instance.GetShipPassiveByID(skills[i]);
            m_SkillInfoList[i].Icon.Texture = passive?.GetIconImage();
            m_SkillIDs[i] = passive?.m_Id ?? 0;
        }
        m_PassiveSkillBG.SetActive(false);
        if (
            ship.skill is not [var first, ..]
            || zelTableShipPassive.Instance.GetShipPassiveByID(first.id) is not { } own
        )
            return;
        m_PassiveSkillIcon.Texture = own.GetIconImage();
        m_PassiveSkillName.Text = own.GetName();
        m_PasssiveSkillDesc.Text = own.GetDes();
        m_PassiveSkillBG.SetActive(true);
    }

    private void OnClick_SkillBG(int aEntry)
    {
        if (zelTableShipPassive.Instance.GetShipPassiveByID(m_SkillIDs[aEntry]) is not { } passive)
            return;
        m_SkillInfoName.Text = passive.GetName();
        m_SkillInfoDesc.Text = passive.GetDes();
        m_SkillInfoBG.Position = m_SkillInfoList[aEntry].Button.Position;
        m_SkillInfoBG.SetActive(true);
        m_Col.SetActive(true);
    }

    private void OnClick_Col()
    {
        m_SkillInfoBG.SetActive(false);
        m_Col.SetActive(false);
    }
}
