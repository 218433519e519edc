namespace Ironlark.Client.Tests;

public sealed class MapGimmickTests : LoggedWorld
{
    /// <summary>Whatever touches a hazard or a pick-up that has no skill, the missing skill is reported, switch or none.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gimmick_without_a_skill_reports_it_when_touched(bool aPickUp)
    {
        new Node("Battle").Add<zelGameSystem>();
        var passer = new Node("Monster").Add<SphereCollider>();
        var gimmick = new Node("7-1");
        IContactListener listener = aPickUp ? gimmick.Add<zelMapItemGimmick>() : gimmick.Add<zelMapGimmick>();

        listener.OnTriggerEnter(passer);

        Assert.Equal(
            ["not find SkillData name: 7-1"],
            Lines.Where(line => line.StartsWith("not find SkillData", StringComparison.Ordinal))
        );
    }
}
