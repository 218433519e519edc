namespace Ironlark.Client.Tests;

/// <summary>What a crate bought again logs of a price or a drawn item it does not know.</summary>
public sealed class RandomBoxDrawLogTests() : StateStage("shop")
{
    /// <summary>An item of a kind the crate does not grant is a note of the developer log, not an error.</summary>
    [Theory]
    [InlineData(new[] { UserAssetType.Drone_PvpPoint })]
    [InlineData(new[] { UserAssetType.Gold, UserAssetType.Drone_PvpPoint })]
    public void ADrawnKindThatIsNotGrantedIsANote(UserAssetType[] aDrawn)
    {
        zelGlobalData.ms_WriteLog = true;
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        var reply = new HttpResponse.ShopNormalBuy
        {
            result =
            [
                .. aDrawn.Select(type => new HttpResponse.ShopNormalBuy.Result { item_type = (int)type, amount = 1 }),
            ],
        };

        box.OnBoughtAgain(new() { m_Shop_id = 1, m_Price_type = UserAssetType.Mineral }, 0, reply);

        Assert.DoesNotContain(Errors, line => line.StartsWith("UserAssetType is Not Setting! : "));
        Assert.Equal(
            [.. aDrawn.Select(type => "UserAssetType is Not Setting! : " + type)],
            Notes.Where(line => line.StartsWith("UserAssetType is Not Setting! : "))
        );
    }

    /// <summary>A price of a kind the crate does not check is noted for the developers, while their log is on.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnknownPriceIsNotedForTheDevelopers(bool developerLog)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        box.m_ShopPaid = new() { m_Price_type = UserAssetType.Battery, m_Price_kor = 5 };

        box.OnClick_ReBuy();

        Assert.Equal(developerLog, Notes.Contains("UserAssetType is Not Setting! : Battery"));
    }
}
