using static Ironlark.Client.zelGUILogic_RandomBox;

namespace Ironlark.Client.Tests;

/// <summary>The drone cards of a crate's reveal on its real layout.</summary>
public sealed class RandomBoxDroneCardTests() : StateStage("shop")
{
    private const int Drone = 7;

    /// <summary>
    /// A single card shows a whole drone's grade and no count, and a piece's count without the grade; in the slots
    /// of a draw every card shows its count and no grade, a whole drone's as well. A single card of any other kind
    /// shows no count and leaves the grade as it was.
    /// </summary>
    [Fact]
    public void ASingleDroneShowsItsGradeWhileEverySlotOfADrawShowsItsCount()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.C,
                m_Birth = 3,
            },
        ];
        var reveal = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(reveal.InitWindow());
        ItemInfo Whole() =>
            new()
            {
                m_UserAssetType = UserAssetType.Drone,
                m_ID = Drone,
                m_Amount = 1,
            };
        ItemInfo Pieces() =>
            new()
            {
                m_UserAssetType = UserAssetType.DronePiece,
                m_ID = Drone,
                m_Amount = 5,
            };

        reveal.DoShow(ShowType.Drone_1, [Whole()], null);
        Assert.Equal((true, false), GradeAndCount(Single()));
        reveal.SetData(ShowType.Drone_1, [Pieces()], null);
        Assert.Equal((false, true), GradeAndCount(Single()));
        var other = Pieces();
        other.m_UserAssetType = UserAssetType.Gold;
        reveal.SetData(ShowType.Drone_1, [other], null);
        Assert.Equal((false, false), GradeAndCount(Single()));

        reveal.SetData(ShowType.Drone_10, [Whole(), Pieces()], null);
        Assert.Equal((false, true), GradeAndCount(Slot(1)));
        Assert.Equal((false, true), GradeAndCount(Slot(2)));
    }

    private static Node Layout()
    {
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRandomBox")!.Node;
        var standard = window.FindDeep("And")!;
        return standard.ActiveSelf ? standard : window.FindDeep("Ios")!;
    }

    private static Node Single() => Layout().FindDeep("Ani_1Item")!.FindDeep("Item_1")!;

    private static Node Slot(int n) => Layout().FindDeep($"Item_{n}")!;

    private static (bool Grade, bool Count) GradeAndCount(Node card) =>
        (card.FindDeep("Grade_Icon")!.ActiveSelf, card.FindDeep("DronePiece_Label")!.ActiveSelf);
}
