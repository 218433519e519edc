using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>Another player's profile opened from a clan row; it comes back to the clan page.</summary>
public static class ClanProfiles
{
    /// <summary>
    /// The lock put up here stays up into the profile page, which lifts it with the answer to its own requests; only a
    /// refusal lifts it.
    /// </summary>
    public static void Open(ulong aUserIdx, int aCharacterType, string aNickname, int aLevel)
    {
        zelMainSystem.ShowLock();
        HttpNetwork.Instance.Send_TargetCustomInfo(
            aUserIdx,
            aCharacterType,
            Reply
                .Unlocked<TargetCustomInfo>(reply => Show(reply, aUserIdx, aCharacterType, aNickname, aLevel))
                .LiftsLockWhenRefused()
                .Explain(FriendRefusals.Profile)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private static void Show(TargetCustomInfo aReply, ulong aUserIdx, int aCharacterType, string aNickname, int aLevel)
    {
        zelGlobalData.StoreProfileLooks(aReply, aUserIdx, aCharacterType, aNickname, aLevel, GameState.ClanMain);
        if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
        {
            profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
            profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
        }
        zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
    }

    /// <summary>The name of a clan position, as the member rows and the history tell it.</summary>
    public static string PositionName(ClanPositionType aPosition) =>
        Localized.Str(
            aPosition switch
            {
                ClanPositionType.Boss => Text.ClanLeader,
                ClanPositionType.Manager => Text.ClanOfficer,
                ClanPositionType.Elite => Text.MonsterKindElite,
                _ => Text.ClanMember,
            }
        );
}
