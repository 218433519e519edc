using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What a crate bought again from its reveal books besides its cards.</summary>
public sealed class RandomBoxBuyAgainTests() : StateStage("shop", "lobby")
{
    /// <summary>The purchase counts towards the shop missions, as the server counts it.</summary>
    [Fact]
    public void ABuyAgainCountsTowardsTheShopMissions()
    {
        ms_MissionListDoing.Add(new() { id = 1 });
        zelTableMission.Instance.m_Mission.Add(
            new()
            {
                m_Id = 1,
                m_Mission_type = MissionType.Shop_Purchase,
                m_Mission_sub_type = 4,
                m_Mission_value = 5,
            }
        );
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        var offer = new zelTableShopPaid.ShopPaid
        {
            m_Shop_id = 1,
            m_Price_type = UserAssetType.Mineral,
            m_Mission_sub_type = 4,
            m_Mission_sub_count = 1,
        };

        box.OnBoughtAgain(offer, 0, new HttpResponse.ShopNormalBuy { result = [] });

        Assert.Equal(1, ms_MissionListDoing[0].value);
    }

    /// <summary>
    /// Short of Minerals in a reveal that the costume window opened, a yes leads to the shop's Mineral tab: turning
    /// the tab of a shop that is not on screen would leave the player where she was, with the reveal gone.
    /// </summary>
    [Fact]
    public void AYesToTheMineralShopOutsideTheShopGoesThere()
    {
        Flow.m_GameState = GameState.Costume;
        ms_Userinfo.cash = 0;
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        box.m_ShopPaid = new()
        {
            m_Shop_id = 1,
            m_Price_type = UserAssetType.Mineral,
            m_Price_kor = 100,
        };

        box.OnClick_ReBuy();
        Run();
        Tap("Okay_Btn");
        Run(5);

        Assert.Equal(GameState.Shop, Flow.m_GameState);
        // The shop asks for its data, which this stage does not answer.
        ExpectError("HTTP 404");
    }

    /// <summary>A single draw of an asset is told in an alarm, its amount written as the server sent it.</summary>
    [Fact]
    public void ASingleDrawOfGoldIsToldWithItsAmount()
    {
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        var offer = new zelTableShopPaid.ShopPaid { m_Shop_id = 1, m_Price_type = UserAssetType.Mineral };
        var gold = new HttpResponse.ShopNormalBuy.Result { item_type = (int)UserAssetType.Gold, amount = 1500 };
        WordTexts((Text.RandomBoxGot, "You got {0}."), (Text.Gold, "Gold"));

        box.OnBoughtAgain(offer, 0, new HttpResponse.ShopNormalBuy { result = [gold] });
        Run();

        Assert.Equal("You got 1500 Gold.", TextOf("FrmItemGetAlarm", "Alarm_Label"));
    }

    /// <summary>
    /// The reveal's second purchase is priced as the shop row and the server price a sale: 20 Minerals at 60 % off
    /// cost 7, and a percentage worked out another way would read, and book, 8.
    /// </summary>
    [Fact]
    public void ASaleIsPricedAgainAsTheShopRowPricesIt()
    {
        PutShopOneOnSale();
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        var offer = new zelTableShopPaid.ShopPaid
        {
            m_Shop_id = 1,
            m_Price_type = UserAssetType.Mineral,
            m_Price_kor = 20,
        };

        box.DoShow(
            zelGUILogic_RandomBox.ShowType.Etc_1,
            [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 }],
            offer
        );
        Run(3);

        Assert.Equal("7", TextOf("FrmRandomBox", "ReData_Label"));
    }

    /// <summary>
    /// With a sale on show, a player who holds the sale price but not the price before it is asked whether to buy
    /// again, not told she is short: the server takes the sale price.
    /// </summary>
    [Fact]
    public void AHoldingOfTheSalePriceIsAskedToBuyAgain()
    {
        PutShopOneOnSale();
        ms_Userinfo.cash = 10;
        Managers
            .AddChild("Texts")
            .Add<zelLanguage>(table =>
                table.m_Language = [new zelLanguage.Language { m_Index = Text.RandomBoxBuyAgain, m_English = "Again?" }]
            );
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        var box = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(box.InitWindow());
        box.DoShow(
            zelGUILogic_RandomBox.ShowType.Etc_1,
            [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1 }],
            new zelTableShopPaid.ShopPaid
            {
                m_Shop_id = 1,
                m_Price_type = UserAssetType.Mineral,
                m_Price_kor = 20,
            }
        );
        Run(3);

        box.OnClick_ReBuy();
        Run();
        ms_Languagetype = language;

        Assert.Equal("Again?", TextOf("FrmPopupYesNo", "Main_Label"));
    }

    /// <summary>Shop row 1 at 60 % off, from yesterday to tomorrow.</summary>
    private static void PutShopOneOnSale() =>
        ms_ShopNormalDiscount = [
            new()
            {
                shop_idx = 1,
                discount = 60,
                start = FormatServerTime(Time.Now.AddDays(-1)),
                end = FormatServerTime(Time.Now.AddDays(1)),
            },
        ];
}
