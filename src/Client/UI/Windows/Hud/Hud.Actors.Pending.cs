namespace Ironlark.Client;

public partial class zelGUILogic_Ingame
{
    public zelUISlider m_UserHPSlider = new(),
        m_BossHP = new();

    public void GamePlayTimeStop() => NotBuilt.Reach("Ingame");

    public void GamePlayTimeStart() => NotBuilt.Reach("Ingame");

    public void UsedSkill(int aSkillID, int aSkillLevel, bool aInput) => NotBuilt.Reach("Ingame");

    public void StartCoolTime(int aSkillID, float aCoolTime) => NotBuilt.Reach("Ingame");

    public void SetActive_ActionKey(bool aActive) => NotBuilt.Reach("Ingame");

    public void UpdateDroneHP(int aDroneTableID, float aCurHP, float aMaxHP) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_RetentionStart(int aDroneID) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_RetentionPause(int aDroneID) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_RetentionResume(int aDroneID) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_CoolTimeStart(int aDroneID) => NotBuilt.Reach("Ingame");

    public Routine SetTrainingBuff(string aBuffDes) => NotBuilt.ReachWhenRun("Ingame");

    public void ShowKillCombo(int aAdd, int aForceLevel) => NotBuilt.Reach("Ingame");

    public void ShowTweenUserIcon() => NotBuilt.Reach("Ingame");

    public void PVPSetHP(ActorPlayerType aActorPlayerType, GameTeamType aGameTeamType, float aHP, int aClientID) =>
        NotBuilt.Reach("Ingame");

    public void PVPVSSetHP(GameTeamType aGameTeamType, float aHP) => NotBuilt.Reach("Ingame");

    public void HideBossHP() => NotBuilt.Reach("Ingame");
}

public partial class zelGUILogic_AunitIngame
{
    public void AddSkill(zelAUnitPlayer.SkillType aSkillType) => NotBuilt.Reach("AunitIngame");

    public void SetBulletCount(int aCur, int aMax) => NotBuilt.Reach("AunitIngame");

    public List<AunitRewardType> IncKillMonster()
    {
        NotBuilt.Reach("AunitIngame");
        return [];
    }
}
