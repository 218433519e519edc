namespace Ironlark.Client.Tests;

public sealed class MonsterTableTests : LoggedWorld
{
    /// <summary>The first row of an id wins; the developer is told of the repeat, and only with the developer log on.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_repeated_id_keeps_its_first_row_and_is_told_to_the_developer(bool writeLog)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        try
        {
            var table = new Node("Tables").Add<zelTableMonster>(table =>
                table.m_Monster = [new() { m_ID = 7, m_PrefabName = "First" }, new() { m_ID = 7 }]
            );

            Assert.Equal("First", table.GetMonsterByID(7)?.m_PrefabName);
            Assert.Equal(writeLog ? ["already key : 7"] : [], InfoLines);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
    }
}
