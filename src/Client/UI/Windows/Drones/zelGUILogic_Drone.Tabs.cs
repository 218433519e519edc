using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The parts, grade and skill pages: what each next step costs, and whether the player can pay for it.
public sealed partial class zelGUILogic_Drone
{
    private const float GradeUpEffectSeconds = 1.2f;
    private static readonly float[] RankBar = [0, 0.21f, 0.41f, 0.59f, 0.79f];
    private static readonly string[] GradeLetters = ["", "E", "D", "C", "B", "A", "S"];

    private readonly List<DroneParts> m_DroneParts = [];
    private readonly List<DronePartMat> m_DronePartMat = [];
    private Button m_PartUp;
    private Label m_PartUp_Price_Label;
    private Sprite m_Grade_DroneGrade;
    private ProgressBar m_Grade_LevelSlider;
    private Label m_Grade_Level;
    private Label m_Grade_Desc_Att_After;
    private Label m_Grade_Desc_Def_After;
    private Label m_Grade_Desc_Hp_After;
    private Picture m_Grade_DroneIcon;
    private Label m_Grade_DroneCount;
    private Label m_GradeUp_Price_Label;
    private Button m_GradeUp;
    private Node m_GradeUpEff;
    private Node m_GradeMaxLabel;
    private Node m_GradeMaxBtn;
    private readonly List<DroneSkill> m_DroneSkill = [];
    private Label m_SkillName;
    private Label m_Skill_Desc;
    private Label m_SkillLevelUp_Desc;
    private Label m_SkillTypelb;
    private Button m_SkillUp;
    private Label m_SkillUp_Total_Pricelb;
    private Button m_SkillUp_Total;
    private Label m_SkillUp_Step_Pricelb;
    private Button m_SkillUp_Step;

    public int m_PartUp_Price;
    public int m_GradeUp_Price;
    public int m_SkillUp_TotalPrice;
    public int m_SkillUp_TotalLevel;
    public int m_SkillUp_Price;
    public bool m_Lack_Material;
    public bool m_Lack_DronePiece;
    public bool m_LevelLimit;
    public int m_SelPartIdx;
    public int m_SelSkillIdx;
    public bool m_IsGrdeUp;
    public int m_BeforeDroneID;
    public int m_AfterDroneID;

    private static int PilotGold => GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0;

    private void BindParts(WindowBinder window)
    {
        for (int i = 1; i <= 3; i++)
        {
            var part = new DroneParts
            {
                m_Part = window.Find($"Parts_0{i}"),
                m_SelectBG = window.Find($"Parts_0{i}_Select"),
                m_LevelUpBG = window.Find($"Parts_0{i}_LevelUp"),
                m_Fx = window.Find($"Parts_0{i}_FX"),
                m_Levellb = window.Label($"Parts_0{i}_Level_Label"),
                m_Part_Name = window.Label($"Parts_0{i}_Label"),
                m_Part_Des = window.Label($"Parts_0{i}_InfoLabel"),
                m_Icon = window.Sprite($"Parts_0{i}_Icon"),
            };
            int index = i - 1;
            Listener.Of(part.m_Part).Click = _ => SetSelPart(index);
            m_DroneParts.Add(part);

            var material = new DronePartMat
            {
                m_MatBG = window.Find($"Material_0{i}_BG"),
                m_MatIconBG = window.Sprite($"Material_0{i}_Icon"),
                m_MatCount = window.Label($"Material_Num_0{i}_Label"),
            };
            Listener.Of(material.m_MatBG).Click = _ =>
                Flow.ShowQuickLinkPopup(UserAssetType.Material, material.m_MatID).Run();
            m_DronePartMat.Add(material);
        }
        m_PartUp = window.Button("PartsUp_Btn", OnClick_PartUp);
        m_PartUp_Price_Label = window.Label("PartsUp_Price_Label");
    }

    private void BindGrade(WindowBinder window)
    {
        m_Grade_DroneGrade = window.Sprite("Slider_Grade_Icon");
        m_Grade_LevelSlider = window.Find<ProgressBar>("Grade_Slider");
        m_Grade_Level = window.Label("Slider_Level_Label");
        m_Grade_Desc_Att_After = window.Label("Grade_Att_After_Label");
        m_Grade_Desc_Def_After = window.Label("Grade_Def_After_Label");
        m_Grade_Desc_Hp_After = window.Label("Grade_HP_After_Label");
        window.OnClick("Material_BG", () => Flow.ShowQuickLinkPopup(UserAssetType.DronePiece, m_DroneID).Run());
        m_Grade_DroneIcon = window.Find<Picture>("Material_Icon");
        m_Grade_DroneCount = window.Label("Material_Num_Label");
        m_GradeUp_Price_Label = window.Label("GradeUp_Price_Label");
        m_GradeUp = window.Button("GradeUp_Btn", OnClick_GradeUp);
        m_GradeUpEff = window.Find("Grade_FX");
        m_GradeMaxLabel = window.Find("Slider_MaxLevel_Label");
        m_GradeMaxBtn = window.Find("GradeMax_Btn");
    }

    private void BindSkills(WindowBinder window)
    {
        for (int i = 1; i <= 6; i++)
        {
            var skill = new DroneSkill
            {
                m_BG = window.Find($"Skill_0{i}"),
                m_Icon = window.Find<Picture>($"Skill_0{i}_Icon"),
                m_SkillLevel = window.Label($"Skill_0{i}_Level_Label"),
                m_LevelUpBG = window.Find($"Skill_0{i}_LevelUp"),
                m_Lock = window.Find($"Skill_0{i}_Lock"),
                m_LockLimit = window.Label($"Skill_0{i}_Lock_Label"),
                m_SelBG = window.Find($"Skill_0{i}_Select"),
                m_LevelUpEff = window.Find($"Skill_0{i}_FX"),
            };
            int index = i - 1;
            Listener.Of(skill.m_BG).Click = _ => OnClick_SkillIcon(index);
            m_DroneSkill.Add(skill);
        }
        m_SkillName = window.Label("Skill_Name_Label");
        m_Skill_Desc = window.Label("Skill_Tip_Label");
        m_SkillLevelUp_Desc = window.Label("Skill_State_Label");
        m_SkillTypelb = window.Label("Skill_Type");
        m_SkillUp = window.Button("SkillUp_Btn", () => OnClick_SkillUp(1, m_SkillUp_Price));
        m_SkillUp_Total_Pricelb = window.Label("SkillUp01_Price_Label");
        m_SkillUp_Total = window.Button(
            "SkillUp01_Btn",
            () => OnClick_SkillUp(m_SkillUp_TotalLevel, m_SkillUp_TotalPrice)
        );
        m_SkillUp_Step_Pricelb = window.Label("SkillUp02_Price_Label");
        m_SkillUp_Step = window.Button("SkillUp02_Btn", () => OnClick_SkillUp(1, m_SkillUp_Price));
    }

    private (zelTableDrone.Drone? Row, HttpResponse.DroneList.Result? Owned) Selected() =>
        (zelTableDrone.Instance.GetDroneDataByID(m_DroneID), GetDroneInfo(m_DroneID));

    public void SetPartsBG()
    {
        var (row, owned) = Selected();
        if (row is null)
            return;
        m_PartUp.Node.SetActive(owned is not null);
        for (int i = 0; i < m_DroneParts.Count; i++)
        {
            var entry = m_DroneParts[i];
            int level = DronePartLevel(owned, i);
            entry.m_LevelUpBG.SetActive(owned is not null && level < owned.level);
            entry.m_Levellb.Text = $"Lv.{level}";
            if (zelTableDronePart.Instance.GetDronePartByIndex(DronePartRows(row)[i]) is not { } part)
                continue;
            entry.m_Part_Name.Text = part.GetName();
            entry.m_Icon.SpriteName = part.m_Icon_name;
            entry.m_Part_Des.Text = PartText(part, level, GetCharacterName(ms_LastSelect_CharacterID));
        }
    }

    /// <summary>
    /// What a part gives the drone, and what it gives the pilot, at a level. The values grow from the first level's by
    /// the part's step per level, as the stats that the part adds do; a plain multiple of the first level's value would
    /// show another figure than the one the drone and pilot get.
    /// </summary>
    internal static string PartText(zelTableDronePart.DronePart aPart, int aLevel, string aPilot)
    {
        int own = aPart.GetValueByLevel(aLevel);
        int pilot = aPart.m_Bot_value + (aLevel - 1) * aPart.m_Bot_level_value;
        return $"{GetStringIdxByOptionType(aPart.m_Option_type)} {GetSignString(own, aPart.m_Option_type, aPart.m_Sign_type)}\n"
            + $"{aPilot} {GetStringIdxByOptionType(aPart.m_Bot_option_type)} {GetSignString(pilot, aPart.m_Bot_option_type, aPart.m_Bot_sign_type)}";
    }

    public void SetSelPart(int aIndex)
    {
        m_SelPartIdx = aIndex;
        for (int i = 0; i < m_DroneParts.Count; i++)
            m_DroneParts[i].m_SelectBG.SetActive(i == aIndex);
        m_Lack_Material = false;
        var (row, owned) = Selected();
        if (row is null)
            return;
        int level = DronePartLevel(owned, aIndex);
        if (owned is not null)
            m_LevelLimit = level >= owned.level;
        if (zelTableDronePart.Instance.GetDronePartByIndex(DronePartRows(row)[aIndex]) is not { } part)
            return;
        if (
            zelTableDronePartLevel
                .Instance.GetDronePartLevelByGradeNlevel(part.m_Grade, level)
                .OrLog($"DronePartLevelTable is Null! : {part.m_Grade}, {level}")
            is not { } cost
        )
            return;

        (int Id, int Amount)[] materials =
        [
            (cost.m_Material_id1, cost.m_Material_amount1),
            (cost.m_Material_id2, cost.m_Material_amount2),
            (cost.m_Material_id3, cost.m_Material_amount3),
        ];
        for (int k = 0; k < m_DronePartMat.Count && k < materials.Length; k++)
        {
            var slot = m_DronePartMat[k];
            var (id, amount) = materials[k];
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(id) is not { } material)
            {
                slot.m_MatBG.SetActive(false);
                continue;
            }
            slot.m_MatID = id;
            slot.m_MatIconBG.SpriteName = material.m_Icon;
            int held = GetRealMaterialCount(id);
            slot.m_MatCount.Text = $"{held} / {amount}";
            slot.m_MatCount.Color = GetLabelColorByColorType(held < amount ? ColorType.Default : ColorType.Active);
            m_Lack_Material |= held < amount;
            slot.m_MatBG.SetActive(true);
        }
        m_PartUp_Price = cost.m_Need_gold;
        m_PartUp_Price_Label.Text = $"{m_PartUp_Price:n0}";
    }

    public void SetGradeBG()
    {
        ItemSlot.Show(false, m_GradeMaxLabel, m_GradeMaxBtn, m_GradeUpEff);
        ItemSlot.Show(true, m_Grade_Level.Node, m_GradeUp.Node);
        var (row, owned) = Selected();
        if (row is null)
            return;
        int held = GetDronePieceInfo(row.m_Group)?.amount ?? 0;
        m_Grade_DroneGrade.SpriteName = GetStringDroneGradeIcon(row.m_Grade);
        bool top = row.m_Grade == DroneGrade.S;
        if (top)
        {
            ItemSlot.Show(true, m_GradeMaxLabel, m_GradeMaxBtn);
            ItemSlot.Show(false, m_Grade_Level.Node, m_GradeUp.Node);
        }
        var offer = zelTableDroneOffer.Instance.GetDroneOfferByGrade(row.m_Grade);
        int needed = 0;
        if (owned is not null)
        {
            m_Grade_Level.Text = $"{owned.rank_level}";
            if (offer is not null)
            {
                if (owned.rank_level is >= 0 and < 5)
                    m_Grade_LevelSlider.Value = RankBar[owned.rank_level];
                (needed, int gold) = DroneRankStep(offer, owned.rank_level);
                if (owned.rank_level is >= 0 and < 5)
                    m_GradeUp_Price = gold;
            }
            else
            {
                Log.Error("DroneOfferTable is Null! : " + row.m_Grade);
                m_GradeUp.Node.SetActive(false);
            }
            m_GradeUp_Price_Label.Text = $"{m_GradeUp_Price:n0}";
            m_Grade_DroneCount.Text = top ? $"{held} / MAX" : $"{held} / {needed}";
            m_Lack_DronePiece = held < needed;
            m_Grade_DroneCount.Color = GetLabelColorByColorType(
                m_Lack_DronePiece ? ColorType.Default : ColorType.Active
            );
            ShowGradePreviews(row, owned.rank_level);
        }
        else
        {
            m_Grade_Level.Text = "0";
            m_Grade_LevelSlider.Value = 0;
            m_GradeUp_Price_Label.Text = $"{0:n0}";
            m_GradeUp.Node.SetActive(false);
            if (offer is null)
                Log.Error("DroneOfferTable is Null! : " + row.m_Grade);
            needed = offer?.m_Rank_piece1 ?? 0;
            m_Grade_DroneCount.Color = GetLabelColorByColorType(ColorType.Default);
            m_Grade_DroneCount.Text = $"{held} / {needed}";
            // A drone not yet owned previews its first rank step, whatever its grade.
            m_Grade_Desc_Att_After.Text = NextRankPreview(row.m_Att_percent, row.m_Att_percent_add, 0);
            m_Grade_Desc_Def_After.Text = NextRankPreview(row.m_Def_percent, row.m_Def_percent_add, 0);
            m_Grade_Desc_Hp_After.Text = NextRankPreview(row.m_Hp_percent, row.m_Hp_percent_add, 0);
        }
        m_Grade_DroneIcon.Texture = row.GetIconImage();
    }

    private void ShowGradePreviews(zelTableDrone.Drone aRow, int aRank)
    {
        var next =
            aRow.m_Grade < DroneGrade.S && aRank >= 4
                ? zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(aRow.m_Group, aRow.m_Grade + 1)
                : null;
        if (aRow.m_Grade < DroneGrade.S && aRank >= 4 && next is null)
            return;
        m_Grade_Desc_Att_After.Text = GradePreview(
            aRow.m_Att_percent,
            aRow.m_Att_percent_add,
            aRank,
            aRow.m_Grade,
            next?.m_Att_percent
        );
        m_Grade_Desc_Def_After.Text = GradePreview(
            aRow.m_Def_percent,
            aRow.m_Def_percent_add,
            aRank,
            aRow.m_Grade,
            next?.m_Def_percent
        );
        m_Grade_Desc_Hp_After.Text = GradePreview(
            aRow.m_Hp_percent,
            aRow.m_Hp_percent_add,
            aRank,
            aRow.m_Grade,
            next?.m_Hp_percent
        );
    }

    /// <summary>
    /// The share of a stat that the next step gives, with what it adds in green: the next rank adds the grade's step,
    /// the step from the last rank takes the next grade's share. An S drone shows what it has.
    /// </summary>
    internal static string GradePreview(int aPercent, int aAdd, int aRank, DroneGrade aGrade, int? aNextPercent)
    {
        float now = (aPercent + aAdd * aRank) / 100f;
        if (aGrade == DroneGrade.S)
            return $"{now:F2}";
        if (aRank <= 3)
            return NextRankPreview(aPercent, aAdd, aRank);
        float next = (aNextPercent ?? 0) / 100f;
        return $"{next:F2}[c0ff16] (+{next - now:F2})[-]";
    }

    private static string NextRankPreview(int aPercent, int aAdd, int aRank) =>
        $"{(aPercent + aAdd * aRank) / 100f + aAdd / 100f:F2}[c0ff16] (+{aAdd / 100f:F2})[-]";

    /// <summary>Shows the grade effect, then the popup that compares the drone before and after.</summary>
    public Routine ShowGradeUpEff(bool aRaised)
    {
        m_GradeUpEff.SetActive(true);
        yield return Wait.Seconds(GradeUpEffectSeconds);
        // An effect that is still playing is left to finish on screen.
        if (!m_GradeUpEff.GetAllInChildren<ParticleSystem>().Exists(particles => particles.IsPlaying))
            m_GradeUpEff.SetActive(false);
        if (aRaised)
            Flow.ShowDroneRankupSuccessPopup(m_BeforeDroneID, m_AfterDroneID, m_BeforeDroneValue, m_AfterDroneValue)
                .Run();
        else
            Flow.ShowDroneRankupPopup(
                    m_BeforeDroneID,
                    m_AfterDroneID,
                    m_BeforeDroneValue,
                    m_AfterDroneValue,
                    zelGUILogic_DroneRankupPopup.EnterType.RankUp
                )
                .Run();
        BlockTouches(false);
        m_GradeUp.Interactable = true;
    }

    public void OnDroneGradeUp() => m_GradeUp.Interactable = true;

    public void SetSkillBG()
    {
        ItemSlot.Show(true, m_SkillUp_Total.Node, m_SkillUp_Step.Node);
        var (row, owned) = Selected();
        if (row is null)
            return;
        var top = zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(row.m_Group, DroneGrade.S);
        for (int i = 0; i < m_DroneSkill.Count; i++)
        {
            var entry = m_DroneSkill[i];
            int slot = i + 1;
            ItemSlot.Show(false, entry.m_Lock, entry.m_LockLimit.Node, entry.m_LevelUpBG);
            entry.m_LockLimit.Text = GetEquipRankOpenByGrade((EquipGrade)slot);
            entry.m_SkillLevel.Text = "Lv.1";
            entry.m_SkillLevel.Node.SetActive(true);
            if ((int)row.m_Grade < slot)
            {
                entry.m_SkillLevel.Node.SetActive(false);
                ItemSlot.Show(true, entry.m_Lock, entry.m_LockLimit.Node);
            }
            // A group without a top-grade row keeps its icons; the levels still show.
            if (top is not null)
            {
                int skillId = DroneSkillOf(top, slot);
                if (
                    zelTableSkillDes
                        .Instance.GetSkillDesBySkillID(skillId)
                        .OrLog("SkillDesTable is Null! " + skillId) is
                    { } skill
                )
                    entry.m_Icon.Texture = skill.GetIconImage();
            }
            int level = DroneSkillLevel(owned, slot);
            if (owned is not null && (int)row.m_Grade >= slot && level >= 1)
            {
                entry.m_SkillLevel.Text = $"Lv.{level}";
                entry.m_LevelUpBG.SetActive(level < owned.level);
            }
        }
        SetSelSkill();
    }

    public void SetSelSkill()
    {
        int slot = m_SelSkillIdx + 1;
        for (int i = 0; i < m_DroneSkill.Count; i++)
            m_DroneSkill[i].m_SelBG.SetActive(i == m_SelSkillIdx);
        m_SkillLevelUp_Desc.Text = "";
        m_SkillLevelUp_Desc.Node.SetActive(true);
        var (row, owned) = Selected();
        if (row is null)
            return;
        int level = DroneSkillLevel(owned, slot);
        if (owned is not null && level < 1)
            m_SkillLevelUp_Desc.Text = Localized.Str(Text.DroneSkillOpensAtGrade, GradeLetters[slot]);
        m_SkillTypelb.Text = "";
        var top = zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(row.m_Group, DroneGrade.S);
        zelTableSkillDes.SkillDes? description;
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(DroneSkillOf(row, slot), level) is { } skill)
        {
            m_Skill_Desc.Text = Localized.Str(skill.m_SkillLevel_Des_String);
            description = zelTableSkillDes
                .Instance.GetSkillDesBySkillID(skill.m_ID)
                .OrLog("SkillDes is Null! : " + skill.m_ID);
            m_SkillTypelb.Text = GetSkillCategoryType(skill.m_Category);
        }
        else
        {
            int topSkill = top is null ? 0 : DroneSkillOf(top, slot);
            description = zelTableSkillDes
                .Instance.GetSkillDesBySkillID(topSkill)
                .OrLog("SkillDes is Null! : " + topSkill);
            if (description is not null)
                m_Skill_Desc.Text = description.GetSkill_des();
        }
        if (description is not null)
            m_SkillName.Text = description.GetSkill_name();

        if (owned is null)
        {
            ItemSlot.Show(false, m_SkillUp_Total.Node, m_SkillUp_Step.Node);
            return;
        }
        ItemSlot.Show(m_SelSkillIdx < (int)row.m_Grade, m_SkillUp_Total.Node, m_SkillUp_Step.Node);
        m_LevelLimit = level >= owned.level;
        if (description is null)
            return;

        (m_SkillUp_TotalLevel, m_SkillUp_TotalPrice) = AffordableLevels(
            description.m_Level_type,
            level,
            owned.level,
            GetCharacterByType(ms_LastSelect_CharacterID)?.gold
        );
        var step = zelTableSkillLevel.Instance.GetSkillLevelData(description.m_Level_type, level + 1);
        if (m_SkillUp_TotalPrice < 1 && step is not null)
            m_SkillUp_TotalPrice = step.m_Gold;
        m_SkillUp_Total_Pricelb.Text = $"{m_SkillUp_TotalPrice:n0}";
        if (step is null)
            return;
        m_SkillUp_Price = step.m_Gold;
        m_SkillUp_Step_Pricelb.Text = $"{m_SkillUp_Price:n0}";
    }

    /// <summary>How many levels after the current one, up to the drone's, the gold covers, and what they cost.</summary>
    internal static (int Levels, int Price) AffordableLevels(int aLevelType, int aLevel, int aDroneLevel, int? aGold)
    {
        int levels = 0,
            price = 0;
        for (int next = aLevel + 1; next <= aDroneLevel; next++)
        {
            if (zelTableSkillLevel.Instance.GetSkillLevelData(aLevelType, next) is not { } row)
                continue;
            if (aGold is { } gold && gold < price + row.m_Gold)
                break;
            levels++;
            price += row.m_Gold;
        }
        return (levels, price);
    }

    private void OnClick_SkillIcon(int aIndex)
    {
        m_SelSkillIdx = aIndex;
        SetSelSkill();
    }
}
