namespace Ironlark.Client.Tests;

public sealed class LobbyRouteTests() : FlowStage("lobby", "equipment")
{
    [Fact]
    public void TheEquipmentButtonOpensAllGroupsOfTheEpisodeSet()
    {
        var equipment = Client.Windows.Get<zelGUILogic_EquipMain>()!;
        (equipment.m_EquipType, equipment.m_EquipmentPlayType) = (EquipGroupType.Weapon, EquipmentPlayType.Raid);

        Client.Windows.Get<zelGUILogic_Lobby>()!.MoveEquipment();

        Assert.Equal(
            (EquipGroupType.All, EquipmentPlayType.Episode),
            (equipment.m_EquipType, equipment.m_EquipmentPlayType)
        );
    }
}
