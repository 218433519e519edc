namespace Ironlark.Client;

public partial class zelGUILogic_Ingame
{
    public void SetChatBG(zelGlobalData.ChattingData aChattingData) => NotBuilt.Reach("IngameChat");

    public void UpdateDroneHP(int aDroneTableID, float aCurHP, float aMaxHP) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_RetentionStart(int aDroneID) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_RetentionPause(int aDroneID) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_RetentionResume(int aDroneID) => NotBuilt.Reach("Ingame");

    public void SetSummonsDrone_CoolTimeStart(int aDroneID) => NotBuilt.Reach("Ingame");

    public Routine SetTrainingBuff(string aBuffDes) => NotBuilt.ReachWhenRun("Ingame");

    public void PVPSetHP(ActorPlayerType aActorPlayerType, GameTeamType aGameTeamType, float aHP, int aClientID) =>
        NotBuilt.Reach("Ingame");

    public void PVPVSSetHP(GameTeamType aGameTeamType, float aHP) => NotBuilt.Reach("Ingame");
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
