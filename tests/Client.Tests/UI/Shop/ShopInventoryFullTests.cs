/*
 * Checks that the full-inventory question is built from three language rows placed in an outer
 * pattern, with the number passed in written into the second.
 */
namespace Ironlark.Client.Tests;

public sealed class ShopInventoryFullTests : StateStage
{
    [Fact]
    public void TheFullInventoryQuestionJoinsItsThreeTextsInOrder()
    {
        var language = Managers.Add<zelLanguage>();
        language.m_Language =
        [
            new() { m_Index = Text.ShopInventoryFullMessage, m_English = "{0}{1}{2}" },
            new() { m_Index = Text.ShopInventoryFull, m_English = "Full. " },
            new() { m_Index = Text.ShopInventoryNeedsRoom, m_English = "Needs {0}. " },
            new() { m_Index = Text.ShopInventoryMakeRoom, m_English = "Go?" },
        ];
        language.UpdateTableLanguage();

        // 11 fills the {0} of the second text, giving "Needs 11. ", which then takes {1} of the
        // pattern.
        Assert.Equal("Full. Needs 11. Go?", zelGUI_ShopListItem.InventoryFullMessage(11));
    }
}
