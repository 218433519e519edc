using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// Each raid member's share of the damage dealt to the raid monsters. The master keeps the tally and sends it out
// after every hit; the others only copy it.
public partial class zelGameSystem
{
    private const string RaidHud = "GUILogic_RaidIngame";

    public sealed class RaidContribution
    {
        public List<ContributionData> m_User = [];
        public int m_TotalDamage;

        public void AddDamage(int aClientID, int aDamage)
        {
            m_TotalDamage += aDamage;
            m_User.Find(user => user.m_ClientIDList.Contains(aClientID))?.AddDamage(aClientID, aDamage);
            m_User.ForEach(user => user.UpdateRatio(m_TotalDamage));
            m_User.Sort((a, b) => b.m_SumDamage.CompareTo(a.m_SumDamage));
            for (int i = 0; i < m_User.Count; i++)
            {
                bool tied = i > 0 && m_User[i].m_SumDamage == m_User[i - 1].m_SumDamage;
                m_User[i].UpdateRank(i == 0 ? 1 : m_User[i - 1].m_Rank + (tied ? 0 : 1));
            }
        }

        /// <summary>Takes over the master's tally; entries that this member does not know are passed over.</summary>
        public void Set(LBContribution aPacket)
        {
            m_TotalDamage = aPacket.m_TotalDamage;
            foreach (var share in aPacket.m_DataList)
            {
                if (m_User.Find(user => user.m_ClientIDList.Contains(share.m_ClientID)) is { } user)
                    (user.m_SumDamage, user.m_ContributionRatio, user.m_Rank) = (
                        share.m_Damage,
                        share.m_Ratio,
                        share.m_Rank
                    );
            }
        }

        public ContributionData? GetUserData(int aClientID) =>
            m_User.Find(user => user.m_ClientIDList.FirstOrDefault() == aClientID);
    }

    /// <summary>One player with her drones.</summary>
    public sealed class ContributionData
    {
        public List<int> m_ClientIDList = [];
        public int m_ContributionRatio;
        public int m_SumDamage;
        public int m_Rank;

        public bool AddDamage(int aClientID, int aDamage)
        {
            if (!m_ClientIDList.Contains(aClientID))
                return false;
            m_SumDamage += aDamage;
            return true;
        }

        // Before any damage the share is nothing over nothing, which the conversion to a whole number takes as none.
        public void UpdateRatio(int aTotalDamage) =>
            m_ContributionRatio = (int)MathF.Round(m_SumDamage / (float)aTotalDamage * 100, MidpointRounding.ToEven);

        public void UpdateRank(int aRank) => m_Rank = aRank;
    }

    [Unsaved]
    public RaidContribution m_RaidContribution = new();

    public void AddDamageRaidContribution(int aClientID, int aDamage)
    {
        if (!zelLocalRealGameServer.Instance.m_Master)
            return;
        m_RaidContribution.AddDamage(aClientID, aDamage);
        ShowContribution();
        ClientGameTCPNetwork.Instance?.Send_LBContribution(m_RaidContribution);
    }

    public void NetworkRaidContribute(LBContribution aPacket)
    {
        if (zelLocalRealGameServer.Instance.m_Master)
            return;
        m_RaidContribution.Set(aPacket);
        ShowContribution();
    }

    /// <summary>Frees the player's drone icons once one of her drones is gone or a raid monster has come.</summary>
    public void RaidSummonsButtonLock(bool aLock)
    {
        if (m_CenterPC is not { } center || RaidHudOrNull() is not { } hud)
            return;
        foreach (int drone in center.m_DroneClientIDList)
            hud.SetSummonsDroneLock(drone, aLock);
    }

    /// <summary>Adds a drone's ability values to a stat set.</summary>
    public static void GetDroneAbility(int aDroneID, HttpResponse.DroneList.Result aDrone, zelActorAttribute aAtt) =>
        zelGlobalData
            .GetDroneAbility(aDroneID, aDrone)
            .ForEach(ability => aAtt.AddValue(ability.m_TypeIndex, ability.m_Value));

    private void ShowContribution()
    {
        if (RaidHudOrNull() is not { } hud)
            return;
        foreach (var user in m_RaidContribution.m_User.Where(user => user.m_ClientIDList.Count > 0))
            hud.SetUserContribution(user.m_ClientIDList[0], user.m_ContributionRatio, user.m_SumDamage, user.m_Rank);
    }

    private static zelGUILogic_RaidIngame? RaidHudOrNull() =>
        zelGUISystem.Instance.FindGUILogic<zelGUILogic_RaidIngame>(RaidHud) is { m_Init: true } hud ? hud : null;
}
