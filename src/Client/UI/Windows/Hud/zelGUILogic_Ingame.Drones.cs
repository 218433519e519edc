/*
 * Keeps the two drone slots of the HUD. BindDrones builds them from the window, left then right,
 * and SetSingleDrone empties and refills them for a stage. A touch, a key or AutoSpwanDrone ends
 * in EpisodeDrone.Summon, which asks the battle for the drone; the SetSummonsDrone methods then
 * find the slot by drone ID and move it through its time on the field and its cool-down. The
 * slot's m_DroneState decides what UIUpdate draws and whether Summon goes ahead, and Tick must be
 * called for the timers to move.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    private const float DroneSkillInfoSeconds = 3;

    public enum DroneGameState
    {
        None = 0,
        Episode = 1,
        PVP = 2,
    }

    /// <summary>One skill of a drone slot, with the popup that explains it.</summary>
    public sealed class EpisodeDroneSkill
    {
        public enum DroneSkillType
        {
            None = 0,
            ActiveSkill = 1,
            PassiveSkill = 2,
        }

        public Node m_SkillActiveBG;
        public Picture m_Skill_Icon;
        public Label m_Skill_CoolTimeLabel;
        public Sprite m_Skill_CoolTimeBG;
        public Node m_Skill_InfoBG;
        public Label m_Skill_InfoNameLabel;
        public Label m_Skill_InfoDescLabel;
        /// <summary>
        /// Set for a slot's first skill only; BindDroneSkill leaves this and the icon below null
        /// for the second, so users must allow for null.
        /// </summary>
        public Node? m_SkillEffect;
        public Picture? m_SkillEffect_Icon;
        public int m_SkillID;
        public DroneSkillType m_DroneSkillType;

        /// <summary>Restarts the flash by showing it afresh.</summary>
        public void ShowActiveSkillEffect()
        {
            m_SkillEffect?.SetActive(false);
            m_SkillEffect?.SetActive(true);
            m_SkillEffect?.RestartTweens();
        }

        public void SetStateActive() { }
    }

    /// <summary>
    /// A drone the pilot brings into the stage: a summon button that then shows the drone's time on the field, its
    /// HP and, once it has gone, the cool-down until it can be called again.
    /// </summary>
    public sealed class EpisodeDrone
    {
        /// <summary>
        /// Active means ready to be called, not out on the field. A call leads to Spawn; Retention
        /// is the time on the field, CoolTime the wait after it, and Pause stops the timers while
        /// m_OldDroneState holds the state to go back to.
        /// </summary>
        public enum DroneState
        {
            None = 0,
            Spawn = 1,
            CoolTime = 2,
            Active = 3,
            Pause = 4,
            Retention = 5,
        }

        public Node m_DroneBG;
        public HitBox? m_DroneBGColl;
        public Picture m_DroneIcon;
        public Sprite m_BirthGrade;
        public ProgressBar m_CoolTimeBar;
        public ProgressBar m_HPBar;
        public Node m_ActiveEff;
        public Node m_UnEquipDroneLabel;
        public Node m_DroneDie;
        /// <summary>
        /// Entry 0 is the active skill and entry 1 the passive one; BindDrones fills both.
        /// </summary>
        public EpisodeDroneSkill[] m_EpisodeDroneSkillList = new EpisodeDroneSkill[2];
        public bool m_AutoDroneSpwan;
        /// <summary>
        /// Zero marks an empty slot, which Tick and Summon ignore.
        /// </summary>
        public int m_DroneID;
        public float m_CoolTime;
        public float m_RetentionTime;
        public float m_RemainCoolTime;
        public float m_RemainRetentionTime;
        public DroneGameState m_DroneGameState;
        public DroneState m_DroneState;
        public DroneState m_OldDroneState;
        public float m_CurHP;
        public float m_MaxHP;

        public void Init()
        {
            // The nodes must be assigned before this runs. A slot without a hit box is allowed,
            // and SetLock then does nothing.
            m_DroneBGColl = m_DroneBG.Get<HitBox>();
            m_DroneDie.SetActive(false);
        }

        public void Tick(float aDeltaTime)
        {
            // Leaving before the timers are touched is what makes a pause hold: after it they go
            // on from the same remaining time.
            if (m_DroneID == 0 || m_DroneState == DroneState.Pause)
                return;
            // In other stages neither the timers nor UIUpdate run, so the bars keep what
            // SetSingleDrone and SetHP gave them.
            if (zelGameSystem.GetCurrentStageType() != StageType.Dungeon_Episode)
                return;
            // Both timers fall in each unpaused state and may go below zero; that does no harm, as
            // a state reads only its own timer and sets it afresh on starting. Only the cool-down
            // ends by itself here. Retention waits for a call to SetStateCoolTime or
            // SetStateActive, even when its time is used up.
            m_RemainCoolTime -= aDeltaTime;
            m_RemainRetentionTime -= aDeltaTime;
            if (m_DroneState == DroneState.CoolTime && m_RemainCoolTime <= 0)
                SetStateActive();
            UIUpdate();
        }

        public void UIUpdate()
        {
            switch (m_DroneState)
            {
                case DroneState.Spawn:
                    SetLock(true);
                    m_ActiveEff.SetActive(false);
                    m_CoolTimeBar.Value = 1;
                    break;
                case DroneState.CoolTime:
                    SetLock(true);
                    // The bar fills as the wait runs down: with 5 of 20 seconds left it stands at
                    // 1 - 5 / 20 = 0.75. A cool-down of zero length shows full instead of dividing
                    // by zero.
                    m_CoolTimeBar.Value = m_CoolTime > 0 ? 1 - m_RemainCoolTime / m_CoolTime : 1;
                    break;
                case DroneState.Active:
                    SetLock(false);
                    m_ActiveEff.SetActive(true);
                    m_CoolTimeBar.Value = 1;
                    // A ready drone is not on the field yet, so it has no HP to show.
                    m_HPBar.Value = 0;
                    break;
                case DroneState.Retention:
                    SetLock(true);
                    // This bar empties instead of filling: with 12 of 30 seconds left it stands at
                    // 0.4.
                    m_CoolTimeBar.Value = m_RetentionTime > 0 ? m_RemainRetentionTime / m_RetentionTime : 0;
                    break;
            }
        }

        public void SetStateSpawn() => m_DroneState = DroneState.Spawn;

        public void SetStateCoolTime(float aCoolTime)
        {
            m_DroneState = DroneState.CoolTime;
            m_CoolTime = m_RemainCoolTime = aCoolTime;
            SetLock(false);
        }

        public void SetStateActive() =>
            (m_DroneState, m_RemainCoolTime, m_RemainRetentionTime) = (DroneState.Active, 0, 0);

        public void SetStateRetentionStart(float aRetentionTime)
        {
            m_DroneState = DroneState.Retention;
            m_RetentionTime = m_RemainRetentionTime = aRetentionTime;
        }

        /// <summary>A pause keeps whatever state it interrupts, even another pause.</summary>
        public void SetPause(bool aPause)
        {
            // The right side is read before either field is written, so the old state is saved
            // before Pause replaces it. A resume puts back whatever was saved last, so it should
            // follow a pause.
            if (aPause)
                (m_OldDroneState, m_DroneState) = (m_DroneState, DroneState.Pause);
            else
                m_DroneState = m_OldDroneState;
        }

        public void SetLock(bool aLock) => m_DroneBGColl?.Enabled = !aLock;

        /// <summary>Outside supply stages a full bar means only that the drone is out.</summary>
        public void SetHP(float aCurHP, float aMaxHP)
        {
            // A maximum of zero or less gives an empty bar instead of a division by zero.
            m_HPBar.Value = aMaxHP > 0 ? aCurHP / aMaxHP : 0;
            m_CurHP = aCurHP;
            if (
                zelGameSystem.GetCurrentStageType() == StageType.Dungeon_Supply
                && aCurHP <= 0
                && !m_DroneDie.ActiveSelf
            )
                m_DroneDie.SetActive(true);
        }

        public void ShowActiveSkillEffect() => m_EpisodeDroneSkillList[0]?.ShowActiveSkillEffect();

        /// <summary>Calls the drone out, if it is there and ready.</summary>
        public bool Summon()
        {
            if (m_DroneID == 0 || m_DroneState != DroneState.Active || zelGameSystem.InstanceOrNull is not { } battle)
                return false;
            battle.DoSummons_Drone(m_DroneID);
            SetLock(true);
            // Leaving Active at once makes a second call return false, even one that comes by key
            // and never meets the hit box.
            SetStateSpawn();
            return true;
        }
    }

    public readonly List<EpisodeDrone> m_SummonsDroneList = [];

    private void BindDrones(WindowBinder window)
    {
        m_DroneSlot = window.Find("DroneSlots");
        // Binding again must replace the slots: the rest of the code counts on index 0 being the
        // left one and index 1 the right.
        m_SummonsDroneList.Clear();
        foreach (string side in (string[])["L", "R"])
        {
            string drone = "Drone" + side;
            var slot = new EpisodeDrone
            {
                m_DroneBG = window.Find(drone),
                m_DroneIcon = window.Find<Picture>(drone + "_Icon_Active"),
                m_BirthGrade = window.Sprite(drone + "_BirthGrade_Line"),
                m_CoolTimeBar = window.Find<ProgressBar>(drone + "_CoolTime"),
                m_HPBar = window.Find<ProgressBar>(drone + "_HP"),
                m_ActiveEff = window.Find(drone + "_Fx_effect"),
                m_UnEquipDroneLabel = window.Find(drone + "_NotEquip_Label"),
                m_DroneDie = window.Find(drone + "_Die"),
            };
            slot.Init();
            for (int n = 1; n <= slot.m_EpisodeDroneSkillList.Length; n++)
                slot.m_EpisodeDroneSkillList[n - 1] = BindDroneSkill(window, drone, n);
            m_SummonsDroneList.Add(slot);
        }
    }

    private static EpisodeDroneSkill BindDroneSkill(WindowBinder window, string aDrone, int n)
    {
        // The info nodes are spelt with one l and the others with two, as in DroneL_Skil01_Info
        // beside DroneL_Skill01_ActiveBG. These strings are looked up in the window, so correcting
        // the spelling here alone would break the lookup.
        var info = window.Within($"{aDrone}_Skil0{n}_Info");
        var skill = new EpisodeDroneSkill
        {
            m_SkillActiveBG = window.Find($"{aDrone}_Skill0{n}_ActiveBG"),
            m_Skill_Icon = window.Find<Picture>($"{aDrone}_Skill0{n}_Active"),
            m_Skill_CoolTimeLabel = window.Label($"{aDrone}_Skill0{n}_CoolTime_Label"),
            m_Skill_CoolTimeBG = window.Sprite($"{aDrone}_Skill0{n}_CoolTime_BG"),
            m_Skill_InfoBG = info.Root,
            m_Skill_InfoNameLabel = info.Label($"Skil0{n}Info_Label"),
            m_Skill_InfoDescLabel = info.Label($"Skil0{n}Info_SubLabel"),
        };
        if (n == 1)
        {
            skill.m_SkillEffect = window.Find($"{aDrone}_Fx_Skill1");
            skill.m_SkillEffect_Icon = window.Find<Picture>($"{aDrone}_Skill01_Active_Icon");
        }
        return skill;
    }

    /// <summary>Fills the two slots with the drones that the pilot brings, a lone drone taking the left one.</summary>
    public void SetSingleDrone()
    {
        bool supply = zelGameSystem.GetCurrentStageType() == StageType.Dungeon_Supply;
        foreach (var slot in m_SummonsDroneList)
        {
            slot.m_DroneIcon.Node.SetActive(false);
            slot.m_UnEquipDroneLabel.SetActive(true);
            // Supply slots start full because Tick never redraws them; their HP bar then moves
            // only through SetHP.
            slot.m_CoolTimeBar.Value = slot.m_HPBar.Value = supply ? 1 : 0;
            foreach (var skill in slot.m_EpisodeDroneSkillList)
                skill.m_SkillActiveBG.SetActive(false);
            // A slot that gets no drone this stage must not keep the last stage's.
            (slot.m_DroneID, slot.m_DroneState, slot.m_AutoDroneSpwan) = (0, EpisodeDrone.DroneState.None, false);
        }
        // Drones beyond the number of slots are left out. An ID that has no table row still uses
        // up its slot, which stays empty.
        foreach (var (i, id) in StageDrones(supply).Take(m_SummonsDroneList.Count).Index())
            FillDroneSlot(m_SummonsDroneList[i], id);
    }

    private static IEnumerable<int> StageDrones(bool aSupply)
    {
        if (aSupply)
            return zelGlobalData.ms_SupplyInfo.drone?.Select(drone => drone.drone_id) ?? [];
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is not { } center)
            return [];
        // Dropping zeros closes the gap: with 0 on the left and 7 on the right, only 7 is left and
        // it goes into slot 0.
        return ((int[])[center.m_DroneID_L, center.m_DroneID_R]).Where(id => id != 0);
    }

    private static void FillDroneSlot(EpisodeDrone aSlot, int aDroneID)
    {
        // The slot keeps the ID 0 and the "not equipped" label that SetSingleDrone gave it, so it
        // cannot be summoned. The error is logged only when ms_WriteLog is on.
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } row)
        {
            if (zelGlobalData.ms_WriteLog)
                Log.Error("dronedata is null. DroneID :" + aDroneID);
            return;
        }
        aSlot.m_UnEquipDroneLabel.SetActive(false);
        aSlot.m_DroneGameState = DroneGameState.Episode;
        aSlot.m_DroneID = aDroneID;
        aSlot.m_DroneIcon.Texture = row.GetIconImage();
        aSlot.m_DroneIcon.Node.SetActive(true);
        zelGlobalData.SetDroneBirthGrade(aSlot.m_BirthGrade, row.m_Birth);
        // A drone starts the stage ready, with no cool-down to wait for first.
        aSlot.SetStateActive();
        FillDroneSkill(
            aSlot.m_EpisodeDroneSkillList[0],
            row.m_Ball_Skill,
            EpisodeDroneSkill.DroneSkillType.ActiveSkill
        );
        FillDroneSkill(aSlot.m_EpisodeDroneSkillList[1], row.m_Passive, EpisodeDroneSkill.DroneSkillType.PassiveSkill);
    }

    private static void FillDroneSkill(EpisodeDroneSkill aSkill, int aSkillID, EpisodeDroneSkill.DroneSkillType aType)
    {
        // A skill without a description stays hidden, since SetSingleDrone has switched its node
        // off and only the last line below switches it on.
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID) is not { } description)
            return;
        (aSkill.m_SkillID, aSkill.m_DroneSkillType) = (aSkillID, aType);
        var icon = description.GetIconImage();
        aSkill.m_Skill_Icon.Texture = icon;
        aSkill.m_SkillEffect_Icon?.Texture = icon;
        aSkill.m_Skill_CoolTimeLabel.Text = "";
        aSkill.m_Skill_CoolTimeBG.FillAmount = 0;
        aSkill.m_Skill_InfoBG.SetActive(false);
        aSkill.m_Skill_InfoNameLabel.Text = description.GetSkill_name();
        aSkill.m_Skill_InfoDescLabel.Text = description.GetSkill_des();
        aSkill.m_SkillActiveBG.SetActive(true);
    }

    private void OnClick_Drone(Node aSender)
    {
        // These checks guard the touch alone. Other callers of DroneSummon meet only its own test
        // for the finish and those in Summon.
        if (Center is not { } center || center.IsDie())
            return;
        if (zelMainSystem.ms_StartType is not (zelMainSystem.StartType.CI or zelMainSystem.StartType.ToolPlayOnly))
            return;
        if (zelGameSystem.GetCurrentStageType() != StageType.Dungeon_Episode)
            return;
        int index = m_SummonsDroneList.FindIndex(slot => slot.m_DroneBG.Name == aSender.Name);
        if (index >= 0)
            DroneSummon(index);
    }

    public void DroneSummon(int aIndex)
    {
        // The HUD stays up from the finish to the result, and a slot touched or called by its key then brought a
        // drone into a field that the finish had cleared, where it stood idle through the result.
        if (zelGameSystem.InstanceOrNull is { m_GameState: >= zelGameSystem.GameState.PlayFinish })
            return;
        // An index outside the list is ignored. A slot that is empty or not ready is turned away
        // by Summon itself.
        if (aIndex >= 0 && aIndex < m_SummonsDroneList.Count)
            m_SummonsDroneList[aIndex].Summon();
    }

    /// <summary>
    /// Calls a ready drone out on the next frame, unless it has gone busy, the boss has fallen or the play has finished.
    /// </summary>
    public Routine AutoSpwanDrone(EpisodeDrone aEpisodeDrone)
    {
        yield return Wait.Frame;
        // The state is tested after the wait, as the slot may have been called by hand in that
        // frame. Leaving here keeps m_AutoDroneSpwan as it was; it is cleared only past this
        // point.
        if (
            aEpisodeDrone.m_DroneState != EpisodeDrone.DroneState.Active
            || zelGameSystem.InstanceOrNull is not { m_BossDead: false } battle
        )
            yield break;
        aEpisodeDrone.m_AutoDroneSpwan = false;
        // The call was decided a frame ago, and the play may have finished since: a drone called then came after the
        // finish had cleared the field, and stood idle through the result on the old field.
        if (battle.m_GameState < zelGameSystem.GameState.PlayFinish)
            aEpisodeDrone.Summon();
    }

    /// <summary>
    /// Gives null when no slot holds the ID, and the callers then do nothing. The first match wins,
    /// so if both slots held the same ID the left one would answer. An ID of 0 would match an empty
    /// slot, so callers should pass a real one.
    /// </summary>
    private EpisodeDrone? SlotOf(int aDroneID) => m_SummonsDroneList.Find(slot => slot.m_DroneID == aDroneID);

    /// <summary>
    /// The time comes from the table as a whole, not from the drone's row, so it is the same for
    /// both slots; the cool-down below works likewise.
    /// </summary>
    public void SetSummonsDrone_RetentionStart(int aDroneID) =>
        SlotOf(aDroneID)?.SetStateRetentionStart(zelTableDrone.Instance.m_RetentionTime);

    public void SetSummonsDrone_RetentionPause(int aDroneID) => SlotOf(aDroneID)?.SetPause(true);

    public void SetSummonsDrone_RetentionResume(int aDroneID) => SlotOf(aDroneID)?.SetPause(false);

    public void SetSummonsDrone_CoolTimeStart(int aDroneID) =>
        SlotOf(aDroneID)?.SetStateCoolTime(zelTableDrone.Instance.m_CoolTime);

    public void SetSummonsDrone_Active(int aDroneID) => SlotOf(aDroneID)?.SetStateActive();

    public void UpdateDroneHP(int aDroneTableID, float aCurHP, float aMaxHP) =>
        SlotOf(aDroneTableID)?.SetHP(aCurHP, aMaxHP);

    public void ShowSummonsDrone_SkillEffect(int aDroneID) => SlotOf(aDroneID)?.ShowActiveSkillEffect();

    /// <summary>
    /// Plays the same flash as ShowSummonsDrone_SkillEffect and leaves the HP bar alone;
    /// UpdateDroneHP sets that.
    /// </summary>
    public void ShowSummonsDrone_DescHP(int aDroneID) => SlotOf(aDroneID)?.ShowActiveSkillEffect();

    /// <summary>One skill popup at a time; a second touch on the same skill gives it its seconds again.</summary>
    private void OnClick_DroneSkill(Node aSender)
    {
        // Goes through the skills of both slots even after a match, because the popups of the
        // others have to be hidden here: the routine that would have hidden one is stopped below.
        foreach (var skill in m_SummonsDroneList.SelectMany(slot => slot.m_EpisodeDroneSkillList))
        {
            if (skill.m_SkillActiveBG.Name == aSender.Name)
            {
                // The running countdown is stopped first, or it would close the popup early.
                // Touched at 0 and again at 2 seconds, the popup closes at 5 and not at 3.
                StopRoutines(nameof(ShowDroneSkillInfo));
                StartRoutine(ShowDroneSkillInfo(skill.m_Skill_InfoBG));
            }
            else
                skill.m_Skill_InfoBG.SetActive(false);
        }
    }

    public Routine ShowDroneSkillInfo(Node aInfoBG)
    {
        aInfoBG.SetActive(true);
        yield return Wait.Seconds(DroneSkillInfoSeconds);
        aInfoBG.SetActive(false);
    }
}
