namespace Ironlark.Client.Tests;

public sealed class EquipmentRoomTests : StateStage
{
    /// <summary>
    /// The full inventory's question joins its own texts in order, with the slots needed where the action counts them:
    /// every window that asks it, the shop, the boxes, the rank-up, the inventory, the episodes and the result alike.
    /// </summary>
    [Fact]
    public void TheFullInventoryQuestionJoinsItsTextsInOrder()
    {
        var language = Managers.Add<zelLanguage>();
        language.m_Language =
        [
            new() { m_Index = Text.InventoryRoomQuestion, m_English = "{0}{1}{2}" },
            new() { m_Index = Text.InventoryFullQuestion, m_English = "{0}{1}" },
            new() { m_Index = Text.InventoryFull, m_English = "Full. " },
            new() { m_Index = Text.InventoryNeedsRoom, m_English = "Needs {0}. " },
            new() { m_Index = Text.InventoryMakeRoom, m_English = "Go?" },
        ];
        language.UpdateTableLanguage();

        Assert.Equal("Full. Needs 11. Go?", EquipmentRoom.Question(11));
        Assert.Equal("Full. Go?", EquipmentRoom.Question());
    }
}
