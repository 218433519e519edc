/*
 * Carries an actor's state to the battle HUD: HP, summon timers, skill button locks, portrait and
 * raid losses. A hit resolved here goes through ShowHitOnHud, while HP decided by the match's
 * master goes through ShowRelayedHP; both read m_CurHP, so it must be set before either is called.
 * Which gauge moves depends on the game state or stage and on whether the actor is the centre, a
 * boss or a drone. With no HUD present the updates are dropped.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>What a summoned drone tells its button.</summary>
    public enum SummonsDroneUIType
    {
        RetentionStart,
        RetentionPause,
        RetentionResume,
        CoolTimeStart,
    }

    /// <summary>The skill that has locked the skill buttons.</summary>
    public SkillRow? m_LastUILockSkillData;

    /// <summary>
    /// Looked up anew at each use, so a HUD that has gone away yields null rather than a stale
    /// reference.
    /// </summary>
    private static zelGUILogic_Ingame? Hud => zelGameSystem.ms_GUIIngame.OrNull();
    private static zelGUILogic_RaidIngame? RaidHud => Windows.Bound<zelGUILogic_RaidIngame>();

    public void InputUILock(bool aLock, SkillRow? aSkill)
    {
        if (!IsCenter)
            return;
        m_LastUILockSkillData = aLock ? aSkill : null;
        // Locking also lets go of the attack button; otherwise ContinueHeldAttack would order
        // another normal attack from a press made before the lock.
        if (aLock)
            m_InputAttackPress = false;
        Hud?.DoInputSkillLock(aLock);
        DebugLog.Write($"InputLock>>  {aLock}");
    }

    public void ShowBossHP()
    {
        if (m_MonterTable is not null)
            Battle.ShowBossHP(m_MonsterType, m_MonterTable, this);
    }

    public void UpdateSummonsDroneUI(SummonsDroneUIType aSummonsDroneUIType)
    {
        if (!IsFightingDrone || Hud is not { } hud)
            return;
        // The two stage tests differ on purpose of effect: Dungeon_Supply refreshes the drone's HP
        // but runs no retention timer.
        if (Stage.HasTimedSummons)
            UpdateSummonsTimer(hud, aSummonsDroneUIType);
        if (Stage.HasTimedSummons || Stage == StageType.Dungeon_Supply)
            ShowSummonedHP();
    }

    /// <summary>Puts a pilot's portrait on a picture, filmed in the look that she chose, her hair's dye with it.</summary>
    public void GetIconString(Picture aIconTexture)
    {
        if (!IsPilot)
            return;
        // The portrait needs a running battle system; without one the pilot's type picks a ready
        // icon instead.
        if (zelGameSystem.InstanceOrNull is { } battle)
            battle.ShowPilotPortrait(this, aIconTexture);
        else
            zelGlobalData.SetCharIcon(aIconTexture, (int)m_PCType);
    }

    public Texture? GetAttackIconImage() =>
        IsPilot ? zelTableSkillDes.Instance.GetSkillDefaultAttackIconByPCType(m_PCType)?.GetAttackIconImage() : null;

    private void UpdateSummonsTimer(zelGUILogic_Ingame aHud, SummonsDroneUIType aChange)
    {
        switch (aChange)
        {
            case SummonsDroneUIType.RetentionStart:
                // Starts the countdown that OnUpdate runs down by the frame time; once it falls
                // below zero the drone's orders are cleared and it dies. Pause and resume below
                // only tell the HUD and leave this countdown alone.
                m_AutoDestroyDelayTime = zelTableDrone.Instance.m_RetentionTime;
                m_AutoDestroyDelayUsed = true;
                aHud.SetSummonsDrone_RetentionStart(m_TableID);
                break;
            case SummonsDroneUIType.RetentionPause:
                aHud.SetSummonsDrone_RetentionPause(m_TableID);
                break;
            case SummonsDroneUIType.RetentionResume:
                aHud.SetSummonsDrone_RetentionResume(m_TableID);
                break;
            case SummonsDroneUIType.CoolTimeStart:
                aHud.SetSummonsDrone_CoolTimeStart(m_TableID);
                break;
        }
    }

    private void ShowSummonedHP() => Hud?.UpdateDroneHP(m_TableID, m_CurHP, GetMaxHP());

    private void ShowHitOnHud(zelActor? aAttacker, SkillRow aSkill)
    {
        if (zelMainSystem.ms_StartType is not (zelMainSystem.StartType.CI or zelMainSystem.StartType.ToolPlayOnly))
            return;
        // True when the centre actor hit someone else; a hit that the centre deals to itself does
        // not count for the combo.
        var isPlayersHit = !IsCenter && aAttacker is { IsCenter: true };
        switch (FlowState)
        {
            case GameState.Single_Ingame
            or GameState.Outpost_Ingame
            or GameState.Training_Ingame
            or GameState.Scenario_Ingame
            or GameState.Supply_Ingame:
                if (isPlayersHit && aSkill.m_Category != SkillCategory.SpecialSkill)
                    Hud?.ShowKillCombo(1, 0);
                // An elite's HP goes to the boss gauge here, because ShowPlayerOrBossHP covers
                // only the centre and bosses.
                if (m_MonsterType == MonsterType.EliteMonster)
                    Hud?.m_BossHP.DecUserHP(m_CurHP);
                ShowPlayerOrBossHP();
                break;
            case GameState.RaidReal_Ingame:
                RaidHud?.SetHP(m_ClientID, m_CurHP, GetMaxHP());
                break;
            case GameState.PVPRealVS_Ingame when IsCenter:
                Hud?.m_UserHPSlider.SetHP(m_CurHP);
                break;
            case GameState.PVPRealVS_Ingame when isPlayersHit:
                Hud?.ShowKillCombo(1, 0);
                break;
        }
        // Runs after every case, since the drone PVP states have no case above and PVPRealVS needs
        // its team gauge as well as the centre's slider.
        ShowVersusHP();
    }

    private void ShowRelayedHP()
    {
        if (Stage == StageType.Raid_Real)
        {
            // A raid keys its gauges by client ID and uses none of the others, hence the early
            // return.
            RaidHud?.SetHP(m_ClientID, m_CurHP, GetMaxHP());
            return;
        }
        ShowPlayerOrBossHP();
        ShowVersusHP();
    }

    private void ShowPlayerOrBossHP()
    {
        if (IsCenter)
            Hud?.m_UserHPSlider.DecUserHP(m_CurHP);
        else if (IsBoss)
            Battle.SetBossHP();
    }

    private void ShowVersusHP()
    {
        if (FlowState is GameState.ClanPVPDrone_Ingame or GameState.PVPDrone_Ingame)
            Hud?.PVPSetHP(m_ActorPlayerType, m_GameTeamType, m_CurHP, m_ClientID);
        else if (FlowState == GameState.PVPRealVS_Ingame)
            Hud?.PVPVSSetHP(m_GameTeamType, m_CurHP);
    }

    /// <summary>
    /// Called while the actor is being destroyed, when the raid window may already be gone.
    /// </summary>
    private void ShowLossInRaid()
    {
        if (RaidHud is not { } hud)
            return;
        if (IsPilot)
            hud.SetUserDie(m_ClientID);
        if (!IsFightingDrone)
            return;
        hud.SetSummonsDroneDie(m_ClientID);
        // Only the client that owns the lost drone gets its summon button back.
        if (zelGameSystem.IsCenterByClientID(m_OwnerClientID))
            Battle.RaidSummonsButtonLock(false);
    }
}
