using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>
/// The package group window's refreshes lift the input lock as their answers do: the months that run lift it before
/// the page is filled again and once more after; the missions lift it before the page, whose owned level package
/// lifts it again with its level list. A refusal lifts it after the general error popup as well, and once after a
/// wrong pilot's popup.
/// </summary>
public sealed class PackageRefreshLockTests() : StateStage("shop", "missions")
{
    private const int Package = 4300;
    private const int Level = 4301;
    private const string Months = "/shop/package/monthly";
    private const string Rewarded = "/mission/list/complete/rewarded";

    [Theory]
    [InlineData("months", UserAssetType.Package_Monthly, 0, 2)]
    [InlineData("months", UserAssetType.Package_Monthly, 98765, 2)]
    [InlineData("missions", UserAssetType.Package_Level, 0, 2)]
    [InlineData("missions", UserAssetType.Package_Limit, 0, 1)]
    [InlineData("missions", UserAssetType.Package_Level, (int)HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE, 1)]
    [InlineData("missions", UserAssetType.Package_Level, 98765, 2)]
    public void ARefreshLiftsTheLockAsItsAnswerDoes(string refresh, UserAssetType kind, int code, int lifts)
    {
        zelTableShopPaid.Instance.m_ShopPaid = [new() { m_Shop_id = Package, m_Item_type = kind }];
        zelTableMission.Instance.m_Mission = [new() { m_Id = Level }];
        zelTableMissionEvent.Instance.m_MissionEvent = [new() { m_Group_id = Package, m_Mission_id = Level }];
        var group = kind == UserAssetType.Package_Monthly ? PackageGroupType.Month : PackageGroupType.Growth;
        ms_PackageList = [new() { package_id = Package, package_group = (int)group }];
        Answer(Months, members: "\"result\":[],");
        Answer(Rewarded, members: $"\"result\":[{Level}],");
        Answer("/mission/list/complete/unrewarded", members: "\"result\":[],");
        Answer("/mission/list/doing", members: "\"result\":[],");
        if (code != 0)
            Answer(refresh == "months" ? Months : Rewarded, code);
        Flow.ShowPackageSeminal(group, zelGUILogic_PackageSeminal.InType.Normal).Run();
        Run();
        var window = Windows.Bound<zelGUILogic_PackageSeminal>()!;
        int lifted = zelMainSystem.LocksLifted;

        if (refresh == "months")
            window.Send_Monthly();
        else
            window.Send_MissionList();
        Run(0.5f);

        Assert.Equal(lifts, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        if (code != 0)
        {
            Assert.Contains("FrmPopup", Shown);
            Errors.RemoveAll(line => line.Contains(" recv Error: ", StringComparison.Ordinal));
        }
    }
}
