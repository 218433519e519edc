using System.Reflection;
using static Ironlark.Protocol.HttpRequest;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>
/// The piece's popups, and the popup of better pieces just obtained, log every refusal of their requests by its
/// number, also one that the general popup answers, which names the code besides. The lock is lifted after that popup
/// as well where the request lifts it whatever the answer; a release leaves it to the popup's own lift.
/// </summary>
public sealed class EquipDetailRefusalLineTests() : StateStage("equipment", "slots")
{
    private const string Piece = "best";

    [Theory]
    [InlineData("lock", EquipmentLock.command, "EquipmentLock", 2)]
    [InlineData("sale", EquipmentSell.command, "EquipmentSell", 2)]
    [InlineData("equip", EquipmentEquip.command, "EquipmentEquip", 2)]
    [InlineData("transcend", EquipmentBeyondReady.command, "EquipmentBeyondReady", 2)]
    [InlineData("release", EquipmentRelease.command, "EquipmentRelease", 1)]
    [InlineData("best item equip", EquipmentEquip.command, "EquipmentEquip", 2)]
    public void AnUnnamedRefusalIsLoggedByItsNumberAndItsName(string request, string path, string command, int lifts)
    {
        zelTableItem.Instance.m_Item.Add(
            new()
            {
                m_Id = 9,
                m_Grade = EquipGrade.S,
                m_Kind = EquipKindType.Weapon,
            }
        );
        zelGlobalData.ms_EquipmentList = [new() { equipment_idx = Piece, equip_id = 9 }];
        Answer(path, (int)Code.LACK_GOLD);
        Flow.ShowEquipPopupRight(Piece).Run();
        Run();
        var details = Windows.Get<zelGUILogic_EquipPopup>()!;
        int lifted = zelMainSystem.LocksLifted;

        switch (request)
        {
            case "lock":
                details.OnClick_Lock();
                break;
            case "sale":
                Call(details, "SendSale");
                break;
            case "equip":
                details.SetEquip();
                break;
            case "transcend":
                TranscendReplies.SendReady(Piece);
                break;
            case "release":
                Call(Windows.Get<zelGUILogic_EquipPopupSub>()!, "SendRelease", EquipmentPlayType.Episode, 1);
                break;
            case "best item equip":
                zelGlobalData.m_ObtainBestEquipList =
                [
                    new()
                    {
                        m_EquipIdx = Piece,
                        m_EquipID = 9,
                        m_EquipSlot = 1,
                    },
                ];
                Flow.ShowSimpleEquipPopup().Run();
                Run();
                lifted = zelMainSystem.LocksLifted;
                Windows.Get<zelGUILogic_SimpleEquipPopup>()!.OnClick_EquipBtn();
                break;
        }
        Run(0.5f);

        Assert.Equal(lifts, zelMainSystem.LocksLifted - lifted);

        Assert.Equal(1, Errors.RemoveAll(line => line == $"{command} recv Error: 90002"));
        Assert.Equal(1, Errors.RemoveAll(line => line == $"{command} recv Error: LACK_GOLD"));
        Assert.Contains("FrmPopup", Shown);
        // The piece's picture, which this stage does not hold.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle", StringComparison.Ordinal));
    }

    private static void Call(object aWindow, string aMethod, params object[] aArguments) =>
        aWindow
            .GetType()
            .GetMethod(aMethod, BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(aWindow, aArguments);
}
