namespace Ironlark.Journeys;

/// <summary>The banner of an invitation into a raid room, as the player accepts it.</summary>
public class RaidInviteBannerTests
{
    /// <summary>
    /// An invitation that is gone by the time the raid drones come joins nothing, and the accept's lock is lifted:
    /// nothing else would lift it.
    /// </summary>
    [Fact]
    public void AnInvitationGoneBeforeTheDronesComeFreesTheInput() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
            game.Settle();
            int raid = zelTableStage.Instance.GetStageListByType(StageType.Raid_Real)[0].m_Index;
            zelGlobalData.StoreRaidInviteNoti(
                new()
                {
                    m_InviteType = zelGlobalData.InviteNoti.InviteType.Raid,
                    m_StageID = raid,
                    m_Nickname = "Vex",
                }
            );
            zelMainSystem.Instance.ShowRaidInviteTopPopup().Run();
            game.WaitFor("FrmRaidInviteTopPopup/RaidJoin_Btn");
            game.Settle();
            game.Network.Delay("/raid/drone/info", 120);
            game.Tap("FrmRaidInviteTopPopup/RaidJoin_Btn");
            game.WaitUntil(() => LockWatch.IsLocked, 5, "the accept locks the input");
            zelGlobalData.ForgetRaidInvite();
            game.WaitUntil(
                () => game.Network.CountOf("/raid/drone/info") == 1 && !LockWatch.IsLocked,
                10,
                "the input is free"
            );
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
        });
}
