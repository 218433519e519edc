/*
 * Routes the battle's reports to the HUD card, drone icon or boss bar that holds the reported
 * client ID. InitData comes first in a raid, because it hands out the IDs that the later calls
 * search by; SetBossMonster does the same for the boss and reveals its bar. The player's centre
 * card is handled apart from the others, since it alone has summon buttons and a score of its own.
 */
namespace Ironlark.Client;

// The members' cards as the battle reports them: who plays, HP, shares, falls, summons and the boss.
public sealed partial class zelGUILogic_RaidIngame
{
    /// <summary>Fills the cards from the match's users: the player on the centre card, the others in their order.</summary>
    public void InitData()
    {
        m_UICenter.Clear();
        m_UIOtherIconList.ForEach(card => card.Clear());
        m_Timer.SetActive(false);
        var users = zelLocalRealGameServer.Instance.m_UserList;
        var battle = zelGameSystem.Instance;
        // Should several entries carry the player's ID, the last one counts; with none, mine is
        // null and her card stays hidden.
        var mine = users.LastOrDefault(user => user.m_UserIDX == zelGlobalData.ms_UserIdx);
        if (battle.m_CenterPC is { IsAlive: true } && mine?.m_PlayerInfo is ClinetProtocal.PlayerInfo me)
        {
            m_UICenter.InitPC(me.m_ClientID, me.m_NickName, me.m_PCType);
            // Empty drone slots are dropped before numbering, so IDs 5, 0, 7 fill icons 0 and 1
            // without a gap. Take keeps k within the three icons; the summon icons must already be
            // bound, or the index below fails.
            foreach (var (k, drone) in mine.m_DroneList.Where(drone => drone.m_Drone_id != 0).Take(DroneIcons).Index())
            {
                m_UICenter.m_UIDroneIconList[k].InitDrone(drone.m_ClientID, drone.m_Drone_id);
                m_UICenter.m_UISummonDroneIconList[k].InitSummonDrone(drone.m_ClientID, drone.m_Drone_id);
            }
            m_SummonsGrid.Reposition();
        }
        // The others are shown only while the battle keeps its players.
        var others = users.Where(user =>
            battle.m_PCList is not null && user.m_UserIDX != zelGlobalData.ms_UserIdx && user.m_PlayerInfo is not null
        );
        foreach (var (k, user) in others.Take(m_UIOtherIconList.Count).Index())
        {
            var card = m_UIOtherIconList[k];
            if (user.m_PlayerInfo is ClinetProtocal.PlayerInfo pilot)
                card.InitPC(pilot.m_ClientID, pilot.m_NickName, pilot.m_PCType);
            foreach (var (d, drone) in user.m_DroneList.Where(drone => drone.m_Drone_id != 0).Take(DroneIcons).Index())
                card.m_UIDroneIconList[d].InitDrone(drone.m_ClientID, drone.m_Drone_id);
        }
        m_ScoreLabel.Text = "0";
        m_BossBG.SetActive(false);
        m_Palettes.Load(zelTableCommon.Instance.m_RaidFixedTextDataInList, Log.Error);
    }

    public void SetHP(int aClientID, float aCurHP, float aMaxHP)
    {
        // A client ID may belong to a member, a drone or the boss, so each is tried in turn. The
        // boss bar takes only the current HP, as its maximum was set by SetBossMonster.
        if (m_UICenter.m_ClinetID == aClientID)
        {
            m_UICenter.SetHP(aCurHP, aMaxHP);
            return;
        }
        foreach (var card in m_UIOtherIconList)
        {
            if (card.m_ClinetID == aClientID)
            {
                card.SetHP(aCurHP, aMaxHP);
                break;
            }
            card.Drone(aClientID)?.SetHP(aCurHP, aMaxHP);
        }
        m_UICenter.Drone(aClientID)?.SetHP(aCurHP, aMaxHP);
        if (m_UIBoss.m_ClinetID == aClientID)
            m_UIBoss.m_HPBar.SetHP(aCurHP);
    }

    public void SetUserContribution(int aClientID, float aPercent, int aDamage, int aRank)
    {
        if (m_UICenter.m_ClinetID == aClientID)
        {
            // The comparison must come before SetRank, which overwrites m_Score. With 500 stored,
            // a report of 700 calls ShowScore; a second report of 700 only refreshes share and
            // rank.
            if (m_UICenter.m_Score < aDamage)
                ShowScore(aDamage);
            m_UICenter.SetRank(aPercent, aDamage, aRank);
            return;
        }
        m_UIOtherIconList.Find(card => card.m_ClinetID == aClientID)?.SetRank(aPercent, aDamage, aRank);
    }

    public void SetUserDie(int aClientID)
    {
        if (m_UICenter.m_ClinetID == aClientID)
        {
            m_UICenter.SetDie();
            // Die counts as settled, so a later lock or unlock cannot revive these buttons.
            m_UICenter.m_UISummonDroneIconList.ForEach(icon => icon.UpdateSummonsDroneState(SummonsDroneState.Die));
            m_UICenter.m_UIDroneIconList.ForEach(DroneDown);
            return;
        }
        if (m_UIOtherIconList.Find(card => card.m_ClinetID == aClientID) is { } other)
        {
            other.SetDie();
            other.m_UIDroneIconList.ForEach(DroneDown);
        }
    }

    private static void DroneDown(UIDroneIcon aIcon)
    {
        // 0 of 1 empties the bar; a maximum of 1 will do, because only the ratio is shown.
        aIcon.SetHP(0, 1);
        aIcon.SetDie();
    }

    /// <summary>Another member's drone has come out.</summary>
    public void SetSummonsDrone(int aDroneClientID) =>
        m_UIOtherIconList.Find(card => card.Drone(aDroneClientID) is not null)?.ShowSummoned(aDroneClientID);

    /// <summary>
    /// The ID must be one of the player's drones: ShowSummoned dims icons until it meets the match,
    /// so an unknown ID would dim them all.
    /// </summary>
    public void SetSummonsDrone_CenterPC(int aDroneClientID) => m_UICenter.ShowSummoned(aDroneClientID);

    public void SetSummonsDroneLock(int aDroneClientID, bool aLock)
    {
        // A fresh button is in state None, which is not settled and takes no tap, so it is the
        // first unlock that makes it usable.
        if (
            m_UICenter.m_UISummonDroneIconList.Find(icon => !icon.Settled && icon.m_ClinetID == aDroneClientID) is
            { } summon
        )
            summon.UpdateSummonsDroneState(
                aLock ? SummonsDroneState.Disable_Summons : SummonsDroneState.Enable_Summons
            );
    }

    public void SetSummonsDroneDie(int aClientID)
    {
        m_UICenter.Drone(aClientID)?.SetDie();
        m_UICenter
            .m_UISummonDroneIconList.Find(icon => icon.m_ClinetID == aClientID)
            ?.UpdateSummonsDroneState(SummonsDroneState.Die);
    }

    public void SetBossMonster(zelActor aBoss)
    {
        m_Timer.SetActive(true);
        m_UIBoss.InitData(aBoss);
        m_BossBG.SetActive(true);
    }

    public void AddBossBuff(int aSkillID, int aSkillLevel) =>
        ChangeBuffs(m_UIBoss.m_BuffList, aSkillID, aSkillLevel, true);

    public void RemoveBossBuff(int aSkillID, int aSkillLevel) =>
        ChangeBuffs(m_UIBoss.m_BuffList, aSkillID, aSkillLevel, false);

    public void AddBossDeBuff(int aSkillID, int aSkillLevel) =>
        ChangeBuffs(m_UIBoss.m_DeBuffList, aSkillID, aSkillLevel, true);

    public void RemoveBossDeBuff(int aSkillID, int aSkillLevel) =>
        ChangeBuffs(m_UIBoss.m_DeBuffList, aSkillID, aSkillLevel, false);

    // A skill with no first parameter is no buff to show; the rows show the first ones added, as many as fit.
    private void ChangeBuffs(List<zelTableSkillBase.Skill> aList, int aSkillID, int aSkillLevel, bool aAdd)
    {
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel) is not { m_Param1: not 0 } skill)
            return;
        // Both ID and level must match, so one skill at levels 1 and 2 makes two entries, while
        // adding the same level twice makes one.
        int listed = aList.FindIndex(row => row.m_ID == skill.m_ID && row.m_SkillLevel == skill.m_SkillLevel);
        if (aAdd && listed < 0)
            aList.Add(skill);
        else if (!aAdd && listed >= 0)
            aList.RemoveAt(listed);
        // The list may outgrow the four icons: with five skills listed the fifth is hidden, and
        // removing an earlier one moves it into the last slot.
        m_UIBoss.RefreshBuffs();
    }
}
