using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What a crate bought again from its reveal books besides its cards.</summary>
public sealed class RandomBoxBuyAgainTests() : StateStage("shop")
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
}
