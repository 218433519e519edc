namespace Ironlark.Client;

// The raid briefing's boss, which stands on the raid set and is seen through the briefing's frame.
public sealed partial class zelLobbyMain
{
    /// <summary>Puts the chosen raid's boss into the briefing's frame, once the popup has had a moment to settle.</summary>
    public static Routine ShowRaidReadyBoss(Picture aFrame)
    {
        yield return Wait.Seconds(ReadyBossDelay);
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_RaidDungeonType) is not { } stage)
        {
            DebugLog.Write("not find stage id: " + zelGlobalData.ms_RaidDungeonType);
            yield break;
        }
        if (InstanceOrNull is not { } lobby)
            yield break;
        yield return Wait.For(lobby.MakeMonster_RaidReadyBoss(stage.m_Boss_ID));
        aFrame.Texture = lobby.m_ReadyView;
        aFrame.UvRect = ReadyViewCrop(aFrame.Size);
        aFrame.Node.SetActive(lobby.m_RaidReadyMonster.IsAlive && lobby.m_ReadyView is not null);
    }
}
