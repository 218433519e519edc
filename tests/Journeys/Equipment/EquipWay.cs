using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The way into the equipment screen, and pieces arranged on the server for it.</summary>
internal static class EquipWay
{
    /// <summary>The first table row of a kind and grade.</summary>
    public static int ItemOf(this Pilot pilot, EquipKindType kind, EquipGrade grade) =>
        pilot.Tables.Where<ItemRow>(row => row.Kind == kind && row.Grade == grade && IsPilots(pilot, row))[0].Id;

    /// <summary>Adds pieces to the selected pilot and returns their indexes, in order.</summary>
    public static List<string> Give(
        this Game game,
        ulong userIdx,
        params (EquipKindType Kind, EquipGrade Grade)[] pieces
    )
    {
        List<string> indexes = [];
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                foreach (var (kind, grade) in pieces)
                    indexes.Add(pilot.AddEquipment(pilot.ItemOf(kind, grade)).Index);
            }
        );
        return indexes;
    }

    /// <summary>
    /// Signs in with one piece of a kind and grade added to the pilot, as <paramref name="dress"/> leaves it and her,
    /// and returns the piece's index.
    /// </summary>
    public static string ReachLobbyWithPiece(
        this Game game,
        EquipKindType kind,
        EquipGrade grade,
        Action<Pilot, OwnedItem> dress
    )
    {
        string index = "";
        game.ReachLobby(prepare: api =>
            game.ChangePilot(
                api.UserIndex,
                pilot =>
                {
                    var item = pilot.AddEquipment(pilot.ItemOf(kind, grade));
                    dress(pilot, item);
                    index = item.Index;
                }
            )
        );
        return index;
    }

    /// <summary>From the lobby by its Equipment button.</summary>
    public static void OpenEquipment(this Game game)
    {
        game.Tap("Equip_Btn");
        game.WaitForState(GameState.EquipMain);
        game.WaitFor("FrmEquipMain");
        game.Settle();
    }

    /// <summary>Taps a piece's row in the equipment screen's list.</summary>
    public static void PickPiece(this Game game, string piece) =>
        game.Tap(game.Rows().First(row => row.m_EquipIdx == piece).Node);

    /// <summary>The rows of the list that show, in the order of the list.</summary>
    public static List<zelGUI_EquipItem> Rows(this Game game)
    {
        var panel = game.Find("FrmEquipMain/Panel");
        return
        [
            .. panel
                .Children.ToArray()
                .Where(row => row.ActiveInHierarchy)
                .Select(row => row.Get<zelGUI_EquipItem>()!)
                .OrderByDescending(row => row.Node.LocalPosition.Y)
                .ThenBy(row => row.Node.LocalPosition.X),
        ];
    }

    // Pieces of the pilot's own stores carry the pilot's type in their id; accessories and kits serve all pilots.
    private static bool IsPilots(Pilot pilot, ItemRow row) =>
        row.Id / 100000 == (int)pilot.Type || row.Id / 100000 == 9;
}
