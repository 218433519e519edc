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
        Assert.Equal(
            writeLog ? ["CreateHPBar : CommonResModel is Null  >>  ", "not find commonres"] : [],
            Lines.Concat(InfoLines)
        );
    }
}
