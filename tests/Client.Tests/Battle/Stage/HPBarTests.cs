namespace Ironlark.Client.Tests;

/// <summary>The overhead bar of a fighter, when its side has none to give.</summary>
public sealed class HPBarTests : LoggedWorld
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_side_without_a_bar_tells_only_the_developers(bool writeLog)
    {
        new Node("Tables").Add<zelTableCommonRes>();
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var actor = new Node("Neutral").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_GameTeamType) = (false, GameTeamType.None)
        );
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
        Assert.Equal(writeLog ? ["CreateHPBar : CommonResModel is Null  >>  ", "not find commonres"] : [], InfoLines);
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
