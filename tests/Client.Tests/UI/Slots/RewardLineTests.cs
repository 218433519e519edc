namespace Ironlark.Client.Tests;

/// <summary>A reward slot that a window describes by the line holding it, when no such line holds it.</summary>
public sealed class RewardLineTests() : FlowStage("slots")
{
    public static TheoryData<string, string> Hosts =>
        new()
        {
            { nameof(zelGUILogic_EpisodeStarPopup), "zelGUI_StarRewardItem is Null!" },
            { nameof(zelGUILogic_Event), "zelGUI_EventChange_ListItem is Null!" },
        };

    /// <summary>The slot is reported and nothing is described.</summary>
    [Theory]
    [MemberData(nameof(Hosts))]
    public void ASlotOutsideALineIsReported(string host, string report)
    {
        var slot = Windows.Spawn<zelGUI_MaterialItem>("PF_Material_Slot", Managers.AddChild("Loose"));
        IRewardInfoHost window =
            host == nameof(zelGUILogic_Event)
                ? Managers.AddChild(host).Add<zelGUILogic_Event>()
                : Managers.AddChild(host).Add<zelGUILogic_EpisodeStarPopup>();

        window.SetRewardInfo(UserAssetType.Gold, 0, slot);

        Assert.Equal([report], Errors);
        Errors.Clear();
    }
}
