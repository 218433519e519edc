namespace Ironlark.Client.Tests;

public sealed class MapGimmickTests : LoggedWorld
{
    /// <summary>
    /// Whatever touches a hazard or a placed pick-up that has no skill, the missing skill is reported, switch or none,
    /// even where what touched it has gone; a scattered pick-up tells it to the developers alone, and pays no heed at
    /// all to a touch by what has gone.
    /// </summary>
    [Theory]
    [InlineData("hazard", false, false, true)]
    [InlineData("placed", false, false, true)]
    [InlineData("placed", false, true, true)]
    [InlineData("scattered", false, false, false)]
    [InlineData("scattered", true, false, true)]
    [InlineData("scattered", true, true, false)]
    public void A_gimmick_without_a_skill_reports_it_when_touched(
        string aGimmick,
        bool aLogging,
        bool aGone,
        bool aTold
    )
    {
        new Node("Battle").Add<zelGameSystem>();
        var passer = new Node("Monster").Add<SphereCollider>();
        if (aGone)
            passer.Node.DestroyNow();
        var gimmick = new Node("7-1");
        IContactListener listener = aGimmick switch
        {
            "hazard" => gimmick.Add<zelMapGimmick>(),
            "placed" => gimmick.Add<zelMapItemGimmick>(),
            _ => gimmick.Add<zelRandomGimmick>(),
        };

        zelGlobalData.ms_WriteLog = aLogging;
        try
        {
            listener.OnTriggerEnter(passer);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        // An information line, never an error.
        Assert.Equal(
            aTold ? ["not find SkillData name: 7-1"] : [],
            InfoLines.Where(line => line.StartsWith("not find SkillData", StringComparison.Ordinal))
        );
        Assert.DoesNotContain(Lines, line => line.StartsWith("not find SkillData", StringComparison.Ordinal));
    }

    /// <summary>
    /// A hazard switched on arms its damage areas for pilots alone, with the skill row it was switched on with; one
    /// switched on without a row says so and names its skill id, even one that the skill tables hold: the hazard does
    /// not look the row up itself.
    /// </summary>
    [Theory]
    [InlineData(500, true, null)]
    [InlineData(77, false, "not find SkillID id: 77")]
    [InlineData(0, false, "not find SkillID id: 0")]
    [InlineData(PlacedSkill, false, "not find SkillID id: 190000")]
    public void A_hazard_arms_its_damage_areas_when_first_switched_on(int aSkillID, bool aKnown, string? aError)
    {
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        new Node("Skills").Add<zelTableSkillCharacter>();
        new Node("MonsterSkills").Add<zelTableSkillMonster>(table =>
            table.m_SkillList = [new() { m_ID = PlacedSkill, m_SkillLevel = 1 }]
        );
        var gimmick = new Node("2-1");
        var area = gimmick.AddChild("Area").Add<zelSkillDamage>(area => area.Enabled = false);
        gimmick.SetActive(false);
        var hazard = gimmick.Add<zelMapGimmick>(hazard =>
            (hazard.m_SkillID, hazard.m_SkillData) = (aSkillID, aKnown ? new() { m_ID = aSkillID } : null)
        );

        gimmick.SetActive(true);
        Step();

        Assert.Equal(aError is null ? [] : [aError], ErrorLines);
        Assert.Equal((true, aError is null ? aSkillID : (int?)null), (area.m_PCOnly, area.m_SkillData?.m_ID));
    }

    private const int PlacedSkill = 190000;

    /// <summary>
    /// A pick-up whose skill is missing says so as it starts: the placed item as an error, written always, the scattered
    /// one in a plain line while the developer log is on.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_pick_up_without_its_skill_says_so_as_it_starts(bool aScattered, bool aLogging)
    {
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var node = new Node("3-1");
        node.SetActive(false);
        if (aScattered)
            node.Add<zelRandomGimmick>(pickUp => pickUp.m_SkillID = 88);
        else
            node.Add<zelMapItemGimmick>(pickUp => pickUp.m_SkillID = 88);

        zelGlobalData.ms_WriteLog = aLogging;
        try
        {
            node.SetActive(true);
            Step();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        string[] line = ["not find SkillID id: 88"];
        Assert.Equal(aScattered ? [] : line, ErrorLines);
        Assert.Equal(
            aScattered && aLogging ? line : [],
            InfoLines.Where(text => text.StartsWith("not find SkillID", StringComparison.Ordinal))
        );
    }
}
