namespace Ironlark.Client.Tests;

public sealed class CharacterSelectTests() : StateStage("account")
{
    /// <summary>
    /// A pick of another pilot covers the input at once, for her model to take away once it stands; where none can be
    /// built the cover goes by itself past the title.
    /// </summary>
    [Fact]
    public void APickOfAnotherPilotCoversTheInputForHerModel()
    {
        Flow.m_GameState = GameState.CharacterSelect;
        var select = Windows.Get<zelGUILogic_CharacterSelect>()!;
        Assert.True(select.InitWindow());
        select.SetData(EnterCharacterType.New_Login).Run();
        select.DoShow();
        Run();

        Tap("Character02_Btn");

        Assert.True(IsLocked);
        // The empty tables give the window no looks to offer.
        ExpectError("CharacterCustomizingTable is Null! : 0");
    }
}
