/*
 * Runs the feeding of memory cores to the selected drone. LoadDroneMedic fills the slots from the
 * material table and the inventory, and the plus, minus and slider handlers then change one slot's
 * count. They pass through UpdateDroneLevel, which adds up the chosen experience, measures the gap
 * left under the pilot's level and previews the result. The level-up button sends the chosen
 * cores, and OnFed books the outcome and resets the page. The handlers share m_IsClickUse, which
 * tells a player's drag from a slider moved by code, and rely on m_DroneRemainExp, which
 * SetDroneLevelInfo must have set for the selected drone beforehand.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The level page: memory cores chosen by buttons or sliders, a preview of the level they bring, and the feeding.
public sealed partial class zelGUILogic_Drone
{
    private Sprite m_MedicTypeIcon;
    private Label m_MedicLevel;
    private Label m_MedicNamelb;
    private ProgressBar m_MedicExpSlider;
    private Label m_MedicLevelUplb;
    private Label m_MedicExplb;
    private readonly List<DroneMedic> m_DroneMedic = [];
    private Button m_MedicLevelUpBtn;

    /// <summary>
    /// Kept in the same order as the slots of m_DroneMedic, so index 0 is the core with the least
    /// experience.
    /// </summary>
    public readonly List<zelTableItemMaterial.ItemMaterial> m_DroneMedicList = [];
    public int m_DroneExpUp;
    /// <summary>
    /// Experience between the drone's present state and its pilot's level, before any core is
    /// chosen; m_DroneCheckExp is what remains of it after the choice.
    /// </summary>
    public int m_DroneRemainExp;
    public int m_DroneCheckExp;
    /// <summary>
    /// While true, a slider's change notification is ignored, because code and not the player moved
    /// it.
    /// </summary>
    public bool m_IsClickUse;
    public bool m_FirstMedic = true;
    /// <summary>
    /// True once the choice fills the gap to the pilot's level; drags may then only lower a count.
    /// </summary>
    public bool m_MedicMax;
    public int m_AfterLevel;
    public readonly List<Protocol.DroneMedic> dronemediclist = [];

    /// <summary>
    /// Looked up anew on each use, so a changed selection counts at once; the selected character
    /// has to exist, as the result is not checked for null.
    /// </summary>
    private static int PilotLevel => GetCharacterByType(ms_LastSelect_CharacterID)!.level;

    private void BindLevel(WindowBinder window)
    {
        m_MedicTypeIcon = window.Sprite("MedicType_Icon");
        m_MedicLevel = window.Label("MedicLevel_Label");
        m_MedicNamelb = window.Label("MedicDroneName_Label");
        m_MedicExpSlider = window.Find<ProgressBar>("MedicDroneEXP_Bar");
        m_MedicLevelUplb = window.Label("MedicLevelUp_Label");
        m_MedicExplb = window.Label("Exp_NumberLabel");
        for (int i = 1; i <= 3; i++)
        {
            // The loop variable is shared by all passes, so each handler needs its own copy; with
            // i itself every click would arrive with 4 after the loop.
            int slot = i - 1;
            var medic = new DroneMedic
            {
                m_BG = window.OnClick($"Item0{i}_BG", () => OnClick_DroneMedic(slot)),
                m_Icon = window.Sprite($"Item0{i}_Icon"),
                m_Total = window.Label($"Item0{i}_Label"),
                m_Namelb = window.Label($"Item0{i}_Name"),
                m_Uselb = window.Label($"Item0{i}_Number"),
                m_SliderBG = window.Find($"Item0{i}_SliderBG"),
                m_MinusBtn = window.Button($"Item0{i}_Minus_Btn", () => OnClick_MedicMinus(slot)),
                m_PlusBtn = window.Button($"Item0{i}_Plus_Btn", () => OnClick_MedicPlus(slot)),
                m_ThumbBtn = window.Find($"Item0{i}_Thumb"),
                m_Slider = window.Find<Slider>($"Item0{i}_Slider"),
            };
            medic.m_Slider.Changed = () => Slider_OnChange(slot);
            m_DroneMedic.Add(medic);
        }
        m_MedicLevelUpBtn = window.Button("MedicLevelUp_Btn", OnClick_DroneMedicLevelUp);
    }

    /// <summary>The memory cores on offer, the weakest first, each with what the player holds of it.</summary>
    public void LoadDroneMedic()
    {
        // Every slot is emptied first, since the pairing below stops at the shorter list and a
        // slot without a row would otherwise keep its old count.
        foreach (var medic in m_DroneMedic)
        {
            (medic.m_TotalCount, medic.m_UseCount) = (0, 0);
            medic.m_Total.Text = "0";
            medic.m_Uselb.Text = Localized.Str(Text.RandomBoxAmount, 0);
            SetSliderQuietly(medic, 0);
        }
        m_DroneMedicList.Clear();
        m_DroneMedicList.AddRange(
            zelTableItemMaterial
                .Instance.GetItemMaterialListByType(MaterialType.Drone_Medic)
                .OrderBy(row => row.m_Drone_exp)
        );
        foreach (var (medic, row) in m_DroneMedic.Zip(m_DroneMedicList))
        {
            (medic.m_ID, medic.m_Exp) = (row.m_Id, row.m_Drone_exp);
            medic.m_Namelb.Text = row.GetName();
            SetIconSpriteName(medic.m_Icon.Node, UserAssetType.Material, row.m_Id, true);
            int held = GetInventoryInfo(UserAssetType.Material, row.m_Id)?.amount ?? 0;
            medic.m_TotalCount = held;
            medic.m_Total.Text = $"{medic.m_TotalCount}";
            SetSliderTouchable(medic, held >= 1);
        }
    }

    private static void SetSliderTouchable(DroneMedic aMedic, bool aTouchable)
    {
        // Inactive children are included so that a part hidden now has the right state when it is
        // shown later.
        foreach (var box in aMedic.m_Slider.Node.GetAllInChildren<HitBox>(includeInactive: true))
            box.Enabled = aTouchable;
        if (aMedic.m_Slider.Node.Get<HitBox>() is { } own)
            own.Enabled = aTouchable;
    }

    /// <summary>Sets a slider from here, which its change notification must not take for a drag.</summary>
    private void SetSliderQuietly(DroneMedic aMedic, float aValue)
    {
        // The old flag is restored rather than cleared: Slider_OnChange ends by setting it to
        // false, which would otherwise end the guard of a caller still at work.
        bool was = m_IsClickUse;
        m_IsClickUse = true;
        aMedic.m_Slider.Value = aValue;
        m_IsClickUse = was;
    }

    /// <summary>Records the choice and previews the level that it brings, never past the pilot's.</summary>
    public void UpdateDroneLevel(int aSlot)
    {
        m_FirstMedic = false;
        var changed = m_DroneMedic[aSlot];
        changed.m_Uselb.Text = Localized.Str(Text.RandomBoxAmount, changed.m_UseCount);
        // The cast keeps the fraction, so 3 of 4 gives 0.75 where integer division would give 0;
        // with nothing held the division is avoided.
        SetSliderQuietly(changed, changed.m_TotalCount >= 1 ? (float)changed.m_UseCount / changed.m_TotalCount : 0);
        m_DroneExpUp = 0;
        // The sum is rebuilt over all slots instead of adjusted, so 3 cores of 100 and 1 of 500
        // give 800. Counts of zero are passed on too, so that a slot taken back to none is
        // reported as well.
        foreach (var medic in m_DroneMedic)
        {
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(medic.m_ID) is not { } row)
                continue;
            m_DroneExpUp += row.m_Drone_exp * medic.m_UseCount;
            ChooseDroneMedic(medic.m_ID, medic.m_UseCount);
        }
        m_MedicExplb.Text = $"{m_DroneExpUp}";
        // With 1000 missing and 800 chosen, 200 is left and more may be added; the last core may
        // overshoot, which makes this negative and also counts as full.
        m_DroneCheckExp = m_DroneRemainExp - m_DroneExpUp;
        m_MedicMax = m_DroneCheckExp < 1;

        if (
            zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is not { } drone
            || GetDroneInfo(m_DroneID) is not { } owned
        )
            return;
        var (preview, exp, from) = PreviewLevel(drone.m_Birth, owned.level, owned.exp, m_DroneExpUp, PilotLevel);
        m_MedicExpSlider.Value = ExpShare(drone.m_Birth, preview, exp);
        m_MedicLevel.Text = $"{preview}";
        m_AfterLevel = preview;
        m_MedicLevelUplb.Node.SetActive(from < preview);
        if (from < preview)
            m_MedicLevelUplb.Text = $"{preview - from}";
    }

    /// <summary>The level and experience that a drone reaches with more experience, never past its pilot's level.</summary>
    internal static (int Level, int Exp, int From) PreviewLevel(int aBirth, int aLevel, int aExp, int aGain, int aCap)
    {
        // The cap is tested before the table is read. A drone already at or above it gains
        // nothing, and the preview shows the cap with no experience.
        if (aLevel >= aCap)
            return (aCap, 0, aLevel);
        // No row for the next level means that the table ends here, so the common maximum level is
        // returned.
        if (zelTableDroneExp.Instance.GetDroneExpNumByBirthAndLevel(aBirth, aLevel + 1) is not { } next)
            return (zelTableCommon.Instance.m_DroneMaxLevel, 0, aLevel);
        // With 40 held and 100 needed, a gain of 50 stays on the level with 90, while a gain of 70
        // makes 110 and goes to the table for the level and the rest. Reaching the cap drops that
        // rest to 0.
        int exp = aExp + aGain;
        if (exp < next.m_Need_exp)
            return (aLevel, exp, aLevel);
        zelTableDroneExp.Instance.GetLevelAndExpByLevelUp(aBirth, aLevel, exp, out int level, out int rest);
        return level < aCap ? (level, rest, aLevel) : (aCap, 0, aLevel);
    }

    private void OnClick_MedicMinus(int aSlot)
    {
        var medic = m_DroneMedic[aSlot];
        if (medic.m_UseCount <= 0)
            return;
        // Held through UpdateDroneLevel, which moves the slider to match the new count.
        m_IsClickUse = true;
        medic.m_UseCount--;
        UpdateDroneLevel(aSlot);
        m_IsClickUse = false;
    }

    private void OnClick_MedicPlus(int aSlot)
    {
        var medic = m_DroneMedic[aSlot];
        if (medic.m_TotalCount < 1)
        {
            Popups.Alarm(Localized.Str(Text.NoMemoryCores));
            return;
        }
        // Tests the previewed level, not the drone's own, so cores already chosen count towards
        // the limit.
        if (m_AfterLevel >= PilotLevel)
        {
            Popups.Alarm(Localized.Str(Text.DroneAtPilotLevel));
            return;
        }
        if (medic.m_UseCount >= medic.m_TotalCount)
            return;
        m_IsClickUse = true;
        medic.m_UseCount++;
        UpdateDroneLevel(aSlot);
        m_IsClickUse = false;
    }

    private void Slider_OnChange(int aSlot)
    {
        // Only a drag gets in here; the flag is raised first because the update below moves the
        // same slider again.
        if (!m_IsClickUse)
        {
            m_IsClickUse = true;
            UpdateSliderUseCount(aSlot);
        }
        m_IsClickUse = false;
    }

    /// <summary>
    /// The count that a drag sets, held to what still fits under the pilot's level: the units that fill the gap, the
    /// last one partly. Every drag is held so, the first too, or the server would take cores that give nothing.
    /// </summary>
    public void UpdateSliderUseCount(int aSlot)
    {
        var medic = m_DroneMedic[aSlot];
        int before = medic.m_UseCount;
        // One step more than the cores held, because zero is a position too: 4 cores make 5 steps.
        medic.m_Slider.Steps = medic.m_TotalCount + 1;
        int wanted = UnitsAt(medic.m_Slider.Value, medic.m_Slider.Steps);
        medic.m_UseCount = wanted;
        if (m_MedicMax)
        {
            // At the limit a lower count is accepted and may reopen the gap; anything else puts
            // the count and the slider back to where they were.
            if (wanted < before)
                UpdateDroneLevel(aSlot);
            else
            {
                medic.m_UseCount = medic.m_TotalCount < 1 ? 0 : before;
                SetSliderQuietly(medic, medic.m_TotalCount < 1 ? 0 : (float)before / medic.m_TotalCount);
            }
            return;
        }
        DebugLog.Write($"{aSlot}  >>  {m_DroneCheckExp}");
        medic.m_UseCount = CappedCount(before, wanted, m_DroneCheckExp, medic.m_Exp, medic.m_TotalCount);
        UpdateDroneLevel(aSlot);
    }

    /// <summary>
    /// The units that a slider position stands for, from 0 at its start to one less than its steps. The slider stands on
    /// one of its steps, but the step's fraction taken back up in floating point can fall a hair short of the whole step
    /// (13 of 22 reads 12.999999), and cut it would store one unit fewer than the slider shows: the step is rounded.
    /// </summary>
    internal static int UnitsAt(float aValue, int aSteps) => (int)MathF.Round(aValue * (aSteps - 1));

    /// <summary>A count chosen by a drag, held to the units that still fit: those that fill the gap, the last partly.</summary>
    internal static int CappedCount(int aBefore, int aWanted, int aMissing, int aExpEach, int aHeld)
    {
        // The gap already allows for this slot's earlier count, so the units that fit are added to
        // it. With 2 chosen, 250 missing and 100 each, the cap is 2 + 2 + 1 = 5; a drag to 8 of 10
        // held gives 5. The experience per unit must not be zero.
        int cap = aBefore + aMissing / aExpEach + (aMissing % aExpEach > 0 ? 1 : 0);
        return Math.Min(Math.Min(aWanted, cap), aHeld);
    }

    private void OnClick_DroneMedic(int aSlot)
    {
        if (m_DroneMedic[aSlot].m_ID != 0)
            Flow.ShowQuickLinkPopup(UserAssetType.Material, m_DroneMedic[aSlot].m_ID).Run();
    }

    private void OnClick_DroneMedicLevelUp()
    {
        // Equality passes, so cores that bring the drone exactly to the pilot's level can be sent.
        if (PilotLevel < m_AfterLevel)
        {
            Popups.Alarm(Localized.Str(Text.DroneAtPilotLevel));
            return;
        }
        dronemediclist.Clear();
        dronemediclist.AddRange(ms_DroneMedicList.Where(medic => medic.amount > 0));
        if (dronemediclist.Count == 0)
        {
            Popups.Alarm(Localized.Str(Text.NoMemoryCoreChosen));
            return;
        }
        m_MedicLevelUpBtn.Interactable = false;
        // The list and the gain are copied for the reply, since the fields can be cleared or
        // recomputed before it is handled.
        List<Protocol.DroneMedic> sent = [.. dronemediclist];
        int gain = m_DroneExpUp;
        HttpNetwork.Instance.Send_InventoryDrone_exp(
            ms_LastSelect_CharacterID,
            m_DroneID,
            sent,
            Reply
                .Locked<HttpResponse.InventoryDrone_exp>(_ => OnFed(sent, gain))
                .Explain(DroneRefusals.Feed)
                .WhenRefused(() => m_MedicLevelUpBtn.Interactable = true)
        );
    }

    private void OnFed(List<Protocol.DroneMedic> aCores, int aGain)
    {
        // The reply's content is not read: the new level is worked out again from the drone's
        // booked state and the gain, by the rule that made the preview.
        if (zelTableDrone.Instance.GetDroneDataByID(m_DroneID) is { } row && GetDroneInfo(m_DroneID) is { } drone)
        {
            var (level, exp, _) = PreviewLevel(row.m_Birth, drone.level, drone.exp, aGain, PilotLevel);
            BookDroneFed(aCores, drone, level, exp, PilotLevel);
        }
        else
            BookDroneFed(aCores, null, 0, 0, 0);
        RefreshDroneList();
        // While this is false, SetDroneAbility leaves the before values alone and writes only the
        // after values, so the popup can compare the two.
        m_IsFirst = false;
        ClearChosenDroneMedics();
        // Has to come before SetDroneLevelInfo, which sets this to true for a drone at its pilot's
        // level but never back to false.
        m_MedicMax = false;
        SetDroneLevelInfo();
        LoadDroneMedic();
        FillSelectedDrone(m_DroneID);
        m_MedicLevelUpBtn.Interactable = true;
        SetDroneMissionValueByViewType([DroneMissionViewType.Level], null);
        Flow.ShowDroneRankupPopup(
                m_DroneID,
                m_DroneID,
                m_BeforeDroneValue,
                m_AfterDroneValue,
                zelGUILogic_DroneRankupPopup.EnterType.LevelUp
            )
            .Run();
    }
}
