namespace Ironlark.Client.Tests;

/// <summary>What the flow controller's callers see where the scene has no controller.</summary>
public sealed class FlowControllerTests : LoggedWorld
{
    [Fact]
    public void WithoutTheControllerNothingIsInPlayAndTheDevelopersAreWarned()
    {
        zelGlobalData.ms_WriteLog = true;
        try
        {
            Assert.False(zelMainSystem.IsInGame());
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Equal(["Failed to get zelMainSystem Instance"], Lines);
    }
}
