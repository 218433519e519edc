/*
 * Sends each kind of request from a shop row or the crate window to prepared answers and compares
 * a static count of lock lifts before and after. One theory does it all: it fills the tables, sets
 * the answers, picks the request by its label and runs the stage before it checks.
 */
using System.Reflection;
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>
/// A refusal of a shop row's requests, or of the crate's showcase count, lifts the input lock once: after its own
/// popup, or by the general error popup, which lifts it itself, for a code that the request does not name.
/// </summary>
public sealed class ShopRowRefusalLockTests() : StateStage("shop")
{
    private const int ShopID = 4;
    private const Code Unnamed = (Code)98765;

    [Theory]
    [InlineData("free claim", "/shop/free/buy", Unnamed)]
    [InlineData("free claim", "/shop/free/buy", Code.LIMIT_COUNT_SHOPFREE)]
    [InlineData("purchase", "/shop/normal/buy", Unnamed)]
    [InlineData("purchase", "/shop/normal/buy", Code.LACK_GOLD)]
    [InlineData("lotto purchase", "/lotto/shop/buy", Unnamed)]
    [InlineData("lotto purchase", "/lotto/shop/buy", Code.OVER_BUY_SHOP)]
    [InlineData("showcase count", "/tarn/show", Unnamed)]
    [InlineData("showcase count", "/tarn/show", Code.ERROR_CHARACTERTYPE)]
    [InlineData("crate's showcase count", "/tarn/show", Unnamed)]
    [InlineData("crate's showcase count", "/tarn/show", Code.ERROR_CHARACTERTYPE)]
    public void ARefusalLiftsTheLockOnce(string request, string path, Code code)
    {
        var offer = new zelTableShopPaid.ShopPaid
        {
            m_Shop_id = ShopID,
            m_Price_type = UserAssetType.Gold,
            m_Item_type = UserAssetType.Material,
        };
        zelTableShopPaid.Instance.m_ShopPaid = [offer];
        // Marks the offer as a showcase, so a purchase that succeeds goes on to ask for its count.
        zelTableShopPaid.Instance.m_ShopPaidActionList =
        [
            new() { m_Group = zelTableShopPaid.ShopPaidAction.Group.TarnEquipment, m_ID = ShopID },
        ];
        ms_LottoInfo = new() { end_date = FormatServerTime(Time.Now.AddDays(1)) };
        // Where the path is the purchase's own, the next answer replaces this one; the showcase
        // cases keep it, so their refusal comes from the count.
        Answer("/shop/normal/buy", members: "\"result\":[],");
        Answer(path, (int)code);
        var row = Windows.Spawn<zelGUI_ShopListItem>("PF_Shop_ListItem", Managers.AddChild("Rows"));
        row.SetData(offer);
        // Read after the row is set up, so that only lifts from the request on are counted.
        int lifted = zelMainSystem.LocksLifted;

        switch (request)
        {
            case "free claim":
                row.OnClick_FreeBtn();
                break;
            case "purchase":
            case "showcase count":
                Call(row, "CallBack_OnPopupClickEvent_PurchaseCheck", true);
                break;
            case "lotto purchase":
                // The lotto type sends the same callback to the lotto's path.
                row.m_ShopType = zelGUI_ShopListItem.ShopType.Lotto;
                Call(row, "CallBack_OnPopupClickEvent_PurchaseCheck", true);
                break;
            default:
                var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
                Assert.True(box.InitWindow());
                // Hands over a purchase already answered, leaving the count as the request to be
                // refused.
                box.OnBoughtAgain(offer, 0, new HttpResponse.ShopNormalBuy { result = [] });
                break;
        }
        Run(0.5f);

        // 0 would leave the input locked; 2 would mean that popup and reply both lifted it.
        Assert.Equal(1, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        Assert.Contains("FrmPopup", Shown);
        Errors.RemoveAll(line => line.Contains("recv Error", StringComparison.Ordinal));
        // The row made here names no icon, which it asks for all the same.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: _", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks the method up by name among non-public ones, so renaming it or making it public fails
    /// at run time, not in the build.
    /// </summary>
    private static void Call(object aTarget, string aMethod, params object[] aArguments) =>
        aTarget
            .GetType()
            .GetMethod(aMethod, BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(aTarget, aArguments);
}
