namespace Ironlark.Client.Tests;

public sealed class RandomVisibilityTests : LoggedWorld
{
    /// <summary>Each empty slot of the list is reported, and the draw takes only the nodes that are there.</summary>
    [Fact]
    public void EveryEmptySlotIsReportedAndOnlyTheNodesThereAreDrawn()
    {
        var first = new Node("First");
        var second = new Node("Second");
        new Node("Chance").Add<zelRandomVisibleController>(chance =>
        {
            chance.m_RandomList = [first, null, second, null];
            chance.m_RandomData = [new() { m_Value = 100, m_Count = 3 }];
        });

        Step();

        Assert.Equal(["null Chance", "null Chance"], ErrorLines);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
    }
}
