using pn;

namespace Ironlark.Server;

/// <summary>Tells everyone in the chat when a pilot wins a rare item or drone, as the chat shows such lines.</summary>
internal static class Acquisitions
{
    private const EquipGrade RareEquipment = EquipGrade.S;
    private const DroneGrade RareDrone = DroneGrade.S;

    public static void NoteEquipment(this Pilot pilot, int id, string index)
    {
        if (pilot.Tables.Item(id).Grade >= RareEquipment)
            Note(pilot, UserAssetType.Equipment, id, index);
    }

    public static void NoteDrone(this Pilot pilot, int id)
    {
        if (pilot.Tables.Drone(id).Grade >= RareDrone)
            Note(pilot, UserAssetType.Drone, id, index: null);
    }

    /// <summary>Only what a play brings is told: the other ways of gaining items name their own path.</summary>
    private static void Note(Pilot pilot, UserAssetType type, int id, string? index)
    {
        var transaction = pilot.Transaction;
        if (transaction.AcquiredBy == ItemAcquirePathType.None)
            return;
        transaction.Notices.Add(
            new CChatNormalNotify
            {
                user_idx = pilot.UserIdx,
                character_type = (int)pilot.Type,
                nickname = pilot.Account.Nickname,
                path_type = (int)transaction.AcquiredBy,
                item_type = (int)type,
                item_id = id,
                value1 = index,
            }
        );
    }
}
