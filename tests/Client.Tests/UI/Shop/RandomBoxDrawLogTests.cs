namespace Ironlark.Client.Tests;

/// <summary>
/// What a crate logs of a price or a drawn item of a kind it does not know: an error, written whatever the developers'
/// switch says.
/// </summary>
public sealed class RandomBoxDrawLogTests() : StateStage("shop")
{
    private const string UnknownKind = "UserAssetType is Not Setting! : ";

    /// <summary>One drawn item goes by the single card's way, two by the card table's; each names the kind.</summary>
    [Theory]
    [InlineData(new[] { UserAssetType.Drone_PvpPoint }, false)]
    [InlineData(new[] { UserAssetType.Drone_PvpPoint }, true)]
    [InlineData(new[] { UserAssetType.Gold, UserAssetType.Drone_PvpPoint }, false)]
    public void ADrawnKindThatIsNotGrantedIsAnErrorWrittenAlways(UserAssetType[] aDrawn, bool developerLog)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        var box = Box();
        var reply = new HttpResponse.ShopNormalBuy
        {
            result =
            [
                .. aDrawn.Select(type => new HttpResponse.ShopNormalBuy.Result { item_type = (int)type, amount = 1 }),
            ],
        };

        box.OnBoughtAgain(new() { m_Shop_id = 1, m_Price_type = UserAssetType.Mineral }, 0, reply);

        Assert.Equal([.. aDrawn.Select(type => UnknownKind + type)], TakeErrors());
    }

    /// <summary>A price of a kind that the crate neither checks when bought again nor has a sprite for.</summary>
    [Theory]
    [InlineData("buying again", false)]
    [InlineData("buying again", true)]
    [InlineData("showing", false)]
    public void AnUnknownPriceIsAnErrorWrittenAlways(string aWhen, bool developerLog)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        var box = Box();
        zelTableShopPaid.ShopPaid offer = new() { m_Price_type = UserAssetType.Battery, m_Price_kor = 5 };

        if (aWhen == "buying again")
        {
            box.m_ShopPaid = offer;
            box.OnClick_ReBuy();
        }
        else
            box.DoShowRetry(zelGUILogic_RandomBox.ShowType.None, [], offer);

        Assert.Equal([UnknownKind + UserAssetType.Battery], TakeErrors());
    }

    private static zelGUILogic_RandomBox Box()
    {
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        return box;
    }

    private List<string> TakeErrors()
    {
        List<string> unknown = [.. Errors.Where(line => line.StartsWith(UnknownKind, StringComparison.Ordinal))];
        Errors.RemoveAll(unknown.Contains);
        return unknown;
    }
}
