/*
 * Checks what the asset popup shows for three drones: one whose grade has an offer, one whose
 * grade has none, and one absent from the drone table. The test registers the slot bundle, the
 * drones and the offers, then opens the popup several times through Show. The order of the
 * openings matters, because each check looks for something left over from the opening before it.
 */
namespace Ironlark.Client.Tests;

public sealed class PopupAssetTests : FlowStage
{
    private const int Priced = 20001;
    private const int Unpriced = 40001;

    [Fact]
    public void ADroneWithoutAnOfferIsNotShownAtTheLastDronesPrice()
    {
        OfferSlots();
        Managers.Add<zelTableDrone>(table =>
            table.m_Drone = [
                new()
                {
                    m_Index = Priced,
                    m_Group = Priced,
                    m_Birth = (int)DroneGrade.B,
                },
                new()
                {
                    m_Index = Unpriced,
                    m_Group = Unpriced,
                    m_Birth = (int)DroneGrade.S,
                },
            ]
        );
        DroneBundles.Offer();
        // Only grade B has an offer, so the S drone finds none; 12500 must read back as "12,500".
        Managers.Add<zelTableDroneOffer>(table =>
            table.m_DroneOffer = [new() { m_Grade = DroneGrade.B, m_Mix_gold = 12500 }]
        );

        Show(Priced);
        Assert.Equal("12,500", TextOf("FrmPopupAsset", "Price_Label"));
        Show(Unpriced);
        Assert.Equal("0", TextOf("FrmPopupAsset", "Price_Label"));

        // Nor is a drone that the table lacks shown as the one before it.
        Show(Priced);
        // The id 20002 follows a priced drone, so a stale price or slot would show here.
        Show(Priced + 1);
        var slot = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmPopupAsset")!
            .Node.FindDeep("Item_Slot_Position")!;
        Assert.Equal((0, "0"), (slot.ChildCount, TextOf("FrmPopupAsset", "Price_Label")));
        // RemoveAll counts the expected error and also takes it out of Errors.
        Assert.Equal(1, Errors.RemoveAll(line => line == $"DroneTable is Null! : {Priced + 1}"));
    }

    private void OfferSlots()
    {
        const string Family = "slots";
        var bundle = Bundle.Open(File.ReadAllBytes(Path.Combine(BuiltContent.Data, $"resui_{Family}.bundle")));
        Loader.m_DataList.Add(new() { m_AssetbundleName = $"resui_{Family}", m_AssetBundle = bundle });
        zelGUIResManager.Instance.m_UIResDataList.AddRange(
            bundle.Names.Select(name => new zelGUIResManager.UIResData { m_UIResName = name, m_Version = Family })
        );
    }

    private void Show(int aDroneID)
    {
        Flow.ShowPopupAsset("", aDroneID, zelGUILogic_PopupAsset.OpenType.Drone_Synthesize).Run();
        Run();
    }
}
