namespace Ironlark.Client.Tests;

/// <summary>The overhead bar of a fighter, when its side has none to give.</summary>
public sealed class HPBarTests : LoggedWorld
{
    // A side without a bar says only that; a side whose bar's model cannot be had says first that it is missing.
    [Theory]
    [InlineData(GameTeamType.None, false, new string[0])]
    [InlineData(GameTeamType.None, true, new[] { "not find commonres" })]
    [InlineData(GameTeamType.Blue, true, new[] { "CreateHPBar : CommonResModel is Null  >>  ", "not find commonres" })]
    public void A_fighter_without_a_bar_tells_only_the_developers(GameTeamType team, bool writeLog, string[] lines)
    {
        new Node("Tables").Add<zelTableCommonRes>(table =>
            table.m_CommonResList = [new() { m_ID = 8 }, new() { m_ID = 9 }]
        );
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var actor = new Node("Fighter").Add<zelActor>(actor => (actor.Enabled, actor.m_GameTeamType) = (false, team));
        zelGlobalData.ms_WriteLog = writeLog;
        try
        {
            var bar = battle.CreateHPBar(actor);
            while (bar.MoveNext()) { }
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Null(actor.m_HPBar);
        Assert.Equal(lines, InfoLines);
        Assert.Empty(ErrorLines);
    }

    // The red side's template is switched off before it is copied, so its copy shows no bar and stays where it was made.
    [Theory]
    [InlineData(GameTeamType.Red, false)]
    [InlineData(GameTeamType.Blue, true)]
    public void Only_the_blue_side_gets_a_bar_under_its_anchor(GameTeamType team, bool barred)
    {
        var template = Node.CreateTemplate("Bar_Template");
        var holder = template.AddChild("Holder");
        var hp = holder.AddChild("HP").Add<ProgressBar>();
        holder.Add<zelActorHPBar>(bar => bar.m_HP = hp);
        new Node("Tables").Add<zelTableCommonRes>(table =>
            table.m_CommonResList = [
                new() { m_ID = 8, m_CacheCommonResModel = template },
                new() { m_ID = 9, m_CacheCommonResModel = template },
            ]
        );
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var actor = new Node("Fighter").Add<zelActor>(actor => (actor.Enabled, actor.m_GameTeamType) = (false, team));
        actor.m_HPPoint = actor.Node.AddChild("HPPoint");

        var routine = battle.CreateHPBar(actor);
        while (routine.MoveNext()) { }

        Assert.Equal(barred, actor.m_HPBar is not null);
        Assert.Equal(barred, actor.m_HPPoint.ChildCount == 1);
        Assert.Single(Scenes.FindAll<zelActorHPBar>(includeInactive: true));
    }
}
