/*
 * Fills one spawned list row twice and checks that its button follows the second player's state.
 * State 0 leaves the button open, and the other states tried close it. Both tests need the real
 * row templates, which the "ships" stage provides.
 */
namespace Ironlark.Client.Tests;

/// <summary>The raid and revenge list rows, made from their real templates.</summary>
public sealed class ShipTargetRowTests() : StateStage("ships")
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void ARaidRowsButtonFollowsItsOwnPlayerNotTheOneTheRowShowedBefore(int state, bool open)
    {
        var row = Windows.Spawn<zelGUI_ShipMainAttack_ListItem>("PF_ShipMainAttack_ListItem", new Node("List"));
        var button = new WindowBinder(row.Node).Find<Button>("PlunderBtn");
        // Both earlier states are needed: after 0 a row that never closes its button is caught,
        // and after 1 one that never opens it again.
        foreach (int before in new[] { 0, 1 })
        {
            row.SetData(Raid(before));
            row.SetData(Raid(state));
            Assert.Equal(open, button.Interactable);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void ARevengeRowsButtonFollowsItsOwnPlayer(int state, bool open)
    {
        var row = Windows.Spawn<zelGUI_ShipMainDefence_ListItem>("PF_ShipMainDefence_ListItem", new Node("List"));
        var button = new WindowBinder(row.Node).Find<Button>("RevengeBtn");
        // The same row serves both rounds, so the second also starts from what the first left
        // behind.
        foreach (int before in new[] { 0, 1 })
        {
            row.SetData(
                new()
                {
                    nickname = "Raider",
                    state = before,
                    item_type_list = [],
                }
            );
            row.SetData(
                new()
                {
                    nickname = "Raider",
                    state = state,
                    item_type_list = [],
                }
            );
            Assert.Equal(open, button.Interactable);
        }
    }

    /// <summary>
    /// A raid target carries its state in item_state, while a revenge entry uses state.
    /// </summary>
    private static HttpResponse.ShipAttackList.Result Raid(int aState) =>
        new()
        {
            nickname = "Target",
            item_state = aState,
            item_type_list = [(int)UserAssetType.Mineral],
        };
}
