namespace Ironlark.Client.Tests;

/// <summary>The training sortie that a new pilot flies before she sees the lobby.</summary>
public sealed class TutorialEpisodeStartTests() : StateStage("equipment")
{
    /// <summary>
    /// A full inventory asks to make room: yes opens the equipment window on every kind of the episode set, no leaves
    /// it as it was.
    /// </summary>
    [Theory]
    [InlineData("Okay_Btn", EquipGroupType.All, EquipmentPlayType.Episode)]
    [InlineData("Close_Btn", EquipGroupType.Weapon, EquipmentPlayType.Raid)]
    public void AFullInventoryLeadsToEveryKindOfTheEpisodeSet(string answer, EquipGroupType kind, EquipmentPlayType set)
    {
        var window = Client.Windows.Get<zelGUILogic_EquipMain>()!;
        (window.m_EquipType, window.m_EquipmentPlayType) = (EquipGroupType.Weapon, EquipmentPlayType.Raid);
        Answer("/play/episode/start", (int)HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT);

        Flow.Send_TutorialEpisodeStart();
        Run();
        ExpectError("PlayEpisodeStart recv Error: 90103");
        Tap(answer);

        Assert.Equal((kind, set), (window.m_EquipType, window.m_EquipmentPlayType));
        Errors.Clear();
    }
}
