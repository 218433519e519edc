namespace Ironlark.Server;

/// <summary>How many skill points a pilot has bought with Minerals, towards the table's cap.</summary>
[Stored("bought-skill-points")]
internal sealed class BoughtSkillPoints
{
    public int Count { get; set; }
}

/// <summary>Skill points for Minerals, given to all three skill set-ups alike.</summary>
[Commands]
internal static class SkillPointPurchase
{
    public static HttpResponse.SkillPointBuy Buy(Pilot pilot, HttpRequest.SkillPointBuy request)
    {
        var common = pilot.Tables.Common;
        var bought = pilot.Get<BoughtSkillPoints>();
        Require(request.amount > 0, Code.ERROR_PARAMETER);
        Require((long)bought.Count + request.amount <= common.MaxSkillPoint, Code.MAXIMUM_SKILLPOINT);
        pilot.Spend(UserAssetType.Mineral, (long)request.amount * common.PriceSkillPoint);
        bought.Count += request.amount;
        pilot.Get<SkillBook>().AddPoints(request.amount * common.BuyAddSkillPoint);
        return new();
    }
}
