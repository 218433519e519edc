using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>A costume bought for Minerals in its own popup, on its real layout.</summary>
public sealed class CostumeBuyTests() : StateStage("costumes", "slots")
{
    private const int Worn = 5;
    private const int Bought = 6;

    /// <summary>
    /// A bought costume is paid and owned at once, and worn only once its wear is accepted: a refused wear leaves the
    /// costume worn before as the one worn.
    /// </summary>
    [Theory]
    [InlineData(0, Bought)]
    [InlineData((int)ResultCodeType.NONE_GET_COSTUME, Worn)]
    public void ABoughtCostumeIsWornOnlyOnceItsWearIsAccepted(int aWearCode, int aWornAfter)
    {
        zelTableCostume.Instance.m_CostumeList = [new() { m_Id = Worn }, new() { m_Id = Bought, m_Price = 300 }];
        zelGlobalData.ms_Userinfo.cash = 1000;
        zelGlobalData.ms_CostumeList = [new() { costume_id = Worn, is_equip = 1 }];
        Answer("/costume/buy");
        Answer("/costume/equip", aWearCode);
        Flow.ShowCostumeBuyPopup(Bought).Run();
        Run();

        Tap("Buy_Btn");
        Run(0.5f);

        Assert.Equal(700, zelGlobalData.ms_Userinfo.cash);
        Assert.Equal(
            [aWornAfter],
            zelGlobalData.ms_CostumeList.Where(costume => costume.is_equip == 1).Select(costume => costume.costume_id)
        );
        Assert.Contains(zelGlobalData.ms_CostumeList, costume => costume.costume_id == Bought);
        if (aWearCode != 0)
            Tap("Okay_Btn");
    }
}
