/*
 * Calls the adapter's two failure methods on the flow stage and reads the popup that follows. The
 * constructor sets English and a text table in which each text is "#" and its id, so the title
 * shows which text was picked.
 */
namespace Ironlark.Client.Tests;

/// <summary>How a failed step of the publisher's sign-in is told to the player.</summary>
public sealed class SdkFailureTests : FlowStage, IDisposable
{
    private readonly LanguageType _language = zelGlobalData.ms_Languagetype;

    public SdkFailureTests()
    {
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers
            .AddChild("Texts")
            .Add<zelLanguage>(table =>
                table.m_Language = [
                    .. ((int[])[Text.Error, Text.Notice]).Select(id => new zelLanguage.Language
                    {
                        m_Index = id,
                        m_English = $"#{id}",
                    }),
                ]
            );
    }

    /// <summary>
    /// The language is static and outlives the test, so it goes back before the stage itself is
    /// taken down.
    /// </summary>
    void IDisposable.Dispose()
    {
        zelGlobalData.ms_Languagetype = _language;
        Dispose();
    }

    [Theory]
    [InlineData("sign-in")]
    [InlineData("server list")]
    public void AFailedSignInStepIsToldUnderTheErrorTitleAndLeavesTheLockAsItIs(string step)
    {
        var adapter = Managers.Add<zelMoblieBrevolt>();
        // The lock is up before the failure, so finding it still up at the end shows that the
        // popup did not lift it.
        zelMainSystem.ShowLock();
        Run();
        if (step == "sign-in")
            adapter.Brevolt_LoginFail();
        else
            adapter.Brevolt_GetServerListFail("No server answers.");
        Run();

        Assert.Equal($"#{Text.Error}", TextOf("FrmPopupOKCancel", "Title_Label"));
        Assert.True(IsLocked);
        Assert.Single(Errors, line => line.StartsWith("Brevolt_"));
        Errors.Clear();
    }
}
