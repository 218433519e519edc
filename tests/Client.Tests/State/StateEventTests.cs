/*
 * Checks that wallet changes and chat lines reach the parts of the screen that listen for them,
 * and that listening ends when the listener is destroyed. Each test changes state through
 * zelGlobalData and then reads a label or the lines collected.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class StateEventTests() : StateStage("lobby")
{
    private Label GoldLabel(zelGUILogic_TopMenu menu) => menu.m_Window.Node.FindDeep("GoldNum_Label")!.Get<Label>()!;

    [Fact]
    public void TheTopMenuFollowsTheWalletWhileItIsLoadedAndIsDroppedWithIt()
    {
        var menu = Windows.Get<zelGUILogic_TopMenu>()!;
        Assert.True(menu.InitWindow());
        AddUserAsset(UserAssetType.Gold, Pilot, 1234, false);
        Assert.Equal($"{1234:n0}", GoldLabel(menu).Text);

        // Loaded again, the window follows its new widgets.
        menu.m_Window.Node.Destroy();
        // Run comes between Destroy and the second InitWindow, so that the old widgets are gone
        // before new ones load.
        Run();
        Assert.True(menu.InitWindow());
        AddUserAsset(UserAssetType.Gold, Pilot, 1, false);
        Assert.Equal($"{1235:n0}", GoldLabel(menu).Text);

        zelGUISystem.Instance.Clear();
        Run();
        AddUserAsset(UserAssetType.Gold, Pilot, 1, false);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AChatLineGoesToTheBarOfTheScreenThePlayerIsIn()
    {
        List<ChatBar> bars = [];
        var owner = new Node("Listener");
        ChatLineArrived.Follow(owner, () => true, line => bars.Add(line.Bar));

        foreach (var state in (GameState[])[GameState.Lobby, GameState.Outpost_Ingame, GameState.Shop])
        {
            Flow.m_GameState = state;
            AddNormalChatData("Ace", "hello");
        }
        owner.DestroyNow();
        // The lobby has just been shown to deliver a line, so silence now can only come from the
        // destroyed owner. The shop delivered none.
        Flow.m_GameState = GameState.Lobby;
        AddNormalChatData("Ace", "gone");

        Assert.Equal([ChatBar.Lobby, ChatBar.Battle], bars);
    }
}
