/*
 * Fills m_DrawBoneEquipList, the single row list that the panel shows, from the tables. Monsters,
 * drones and ships go through Build, which lifts the last selected row to the top; faces, items
 * and costumes are filtered by the centre pilot's type and added by AddRow. Each setup empties the
 * list first, so only one kind is in it at a time. A clicked row is applied according to
 * Main.m_PCListType, so that field and the list's contents must change together. The find methods
 * only change the rows' state and leave the list itself alone.
 */
using System.Globalization;
using PCListType = Ironlark.Client.zelToolActorViewMain.PCListType;

namespace Ironlark.Client;

public sealed partial class zelToolActorViewMainGUI
{
    /// <summary>
    /// These strings name stored values, so changing one loses the selection remembered under it.
    /// </summary>
    private const string MonsterKey = "Edit_Quarn_ActorView_MonsterLastSelectID";
    private const string PVPDroneKey = "Edit_Quarn_ActorView_PVPDroneLastSelectID";
    private const string ShipKey = "Edit_Quarn_ActorView_ShipLastSelectID";
    private const string DroneRKey = "Edit_Quarn_ActorView_Drone_RID";
    private const string DroneLKey = "Edit_Quarn_ActorView_Drone_LID";
    private const string SummonsRKey = "Edit_Quarn_ActorView_Summons_Drone_RID";
    private const string SummonsLKey = "Edit_Quarn_ActorView_Summons_Drone_LID";
    /// <summary>
    /// Stored() does not include this key, so reading back the keys listed there does not restore
    /// the action type.
    /// </summary>
    private const string SkillActionTypeKey = "__Tool_ActorView_SkillActionType";

    /// <summary>Shows only the rows whose text, tags and ids included, holds the words, whatever their case.</summary>
    public void PCBoneAndEquipList_ViewOnlyFind(string aFind)
    {
        string find = aFind.ToLowerInvariant();
        foreach (var row in m_DrawBoneEquipList)
        {
            // Every row is judged afresh, so one hidden by an earlier search can return. The
            // memo's colour tags count as text: searching for "color" hides none of the rows built
            // here.
            bool found = row.m_Memo.ToLowerInvariant().Contains(find, StringComparison.Ordinal);
            row.m_ItemState = found ? DrawListItemState.Idle : DrawListItemState.Hide;
        }
    }

    public void PCBoneAndEquipList_ViewAll()
    {
        foreach (var row in m_DrawBoneEquipList)
            row.m_ItemState = DrawListItemState.Idle;
    }

    /// <summary>The keys that the panel reads back when it is created, with the fields they fill.</summary>
    private IEnumerable<(string Key, Action<int> Set)> Stored() =>
        [
            (MonsterKey, id => m_MonsterLastSelectID = id),
            (PVPDroneKey, id => m_PVPDroneLastSelectID = id),
            (ShipKey, id => m_ShipLastSelectID = id),
            (DroneRKey, id => m_Drone_RID = id),
            (DroneLKey, id => m_Drone_LID = id),
            (SummonsRKey, id => m_Summons_Drone_RID = id),
            (SummonsLKey, id => m_Summons_Drone_LID = id),
        ];

    /// <summary>
    /// Does not set the list type, as the pilot lists do; SetCreateActorType has that task for
    /// monsters, drones and ships. The sort keys are the memo, the name and the prefab, in that
    /// order.
    /// </summary>
    private void SetupMonsterList() =>
        Build(
            zelTableMonster.Instance.m_Monster,
            m_MonsterLastSelectID,
            monster => monster.m_ID,
            monster =>
                Invariant($"{monster.m_ID}  {monster.GetNameString()}\n <color=#FFFF00>{monster.m_PrefabName}</color>"),
            (monster, row) => row.m_SortKeyList.AddRange([row.m_Memo, monster.GetNameString(), monster.m_PrefabName])
        );

    private void SetupSingleDroneList() =>
        Build(
            zelTableDrone.Instance.m_Drone,
            m_SingleDroneLastSelectID,
            drone => drone.m_Index,
            drone =>
                Invariant(
                    $"<color=#FFFF00>{drone.m_Index}</color> {drone.GetName()}    [ {drone.m_Grade} ]\n <color=#FFFF00>{drone.m_Prefab_name}</color>"
                )
        );

    /// <summary>
    /// Reads the same table as the single drones, but shows the PVP prefab and remembers its own
    /// selection, so the two lists can open on different rows.
    /// </summary>
    private void SetupPVPDroneList() =>
        Build(
            zelTableDrone.Instance.m_Drone,
            m_PVPDroneLastSelectID,
            drone => drone.m_Index,
            drone =>
                Invariant(
                    $"<color=#22E3FF>{drone.m_Index}</color> {drone.GetName()}    [ {drone.m_Grade} ]\n <color=#FFFF00>{drone.m_Pvp_prefab_name}</color>"
                )
        );

    /// <summary>
    /// The row's id is the ship id that a click compares with the centre's table id, to avoid
    /// building the same ship again.
    /// </summary>
    private void SetupShipList() =>
        Build(
            zelTableShip.Instance.m_Ship,
            m_ShipLastSelectID,
            ship => ship.m_Id,
            ship =>
                Invariant(
                    $"<color=#22E3FF>{ship.m_Id}</color> {ship.m_Name}    [ {ship.m_Grade} ]\n <color=#FFFF00>{ship.m_Prefab_name}</color>"
                )
        );

    /// <summary>
    /// Leaves the list empty on purpose of its type: DoPCBoneAndEquipClick has no case for Bone, so
    /// this type has no rows to apply.
    /// </summary>
    private void SetupBoneList()
    {
        Main.m_PCListType = PCListType.Bone;
        m_DrawBoneEquipList.Clear();
    }

    private void SetupFaceList()
    {
        Main.m_PCListType = PCListType.Face;
        // Cleared before the centre is checked, so that without a pilot the list is empty and does
        // not keep another kind's rows.
        m_DrawBoneEquipList.Clear();
        if (CenterType() is not { } type)
            return;
        foreach (var look in zelTableCharacterCustomizing.Instance.m_CharacterCustomizing)
        {
            // A prefab name of "" or "0" keeps a look out of the list. Only the pilot type is
            // compared, not the kind of look, and a click goes to UpdateFaceOrHair.
            if (look.m_Type == type && look.m_Prefab_name is not ("" or "0"))
                AddRow(look.m_Index, Invariant($"<color=#FFFF00>{look.GetName()}</color>\n{look.m_Prefab_name}"));
        }
    }

    private void SetupItemList()
    {
        Main.m_PCListType = PCListType.Item;
        m_DrawBoneEquipList.Clear();
        if (CenterType() is not { } type)
            return;
        foreach (var item in zelTableItem.Instance.m_Item)
        {
            // The item's job limit is a plain number, so the type is cast to compare. Only an
            // exact match is listed, and only if the item names a resource other than "0".
            if (item.m_Item_limit_job == (int)type && item.m_Item_resources is not ("" or "0"))
            {
                AddRow(
                    item.m_Id,
                    Invariant(
                        $"{item.m_Id}  <color=#FFFF00>{item.GetName()}</color>   {(int)item.m_Grade}\n{item.m_Item_resources}"
                    )
                );
            }
        }
    }

    private void SetupCostumeList()
    {
        Main.m_PCListType = PCListType.Costume;
        m_DrawBoneEquipList.Clear();
        if (CenterType() is not { } type)
            return;
        foreach (var costume in zelTableCostume.Instance.m_CostumeList)
        {
            // Here the limit is already a PCType and needs no cast. The resource name is shown but
            // not checked.
            if (costume.m_Limit_job == type)
            {
                AddRow(
                    costume.m_Id,
                    Invariant(
                        $"<color=#FFFF00>{costume.m_Id}</color> {costume.GetName()}    [ {costume.m_Grade} ]\n <color=#FFFF00>{costume.m_Resources}</color>"
                    )
                );
            }
        }
    }

    /// <summary>The centre pilot's type, from her character row; none without a centre or a row.</summary>
    private static PCType? CenterType() =>
        Center is { } center && zelTableCharacter.Instance.GetDataByIndex(center.m_TableID) is { } row
            ? row.m_Type
            : null;

    /// <summary>Rows of a table in its order, the remembered one first.</summary>
    private void Build<T>(
        List<T> rows,
        int remembered,
        Func<T, int> id,
        Func<T, string> memo,
        Action<T, DrawListItem>? keys = null
    )
    {
        m_DrawBoneEquipList.Clear();
        foreach (var source in rows)
        {
            var row = new DrawListItem { m_ID = id(source), m_Memo = memo(source) };
            // Runs after the memo is set, because the monsters' sort keys read it from the row.
            keys?.Invoke(source, row);
            // With ids 10, 20, 30 and 20 remembered, the list becomes 20, 10, 30. A remembered id
            // that the table lacks leaves the table's order unchanged.
            if (row.m_ID == remembered)
                m_DrawBoneEquipList.Insert(0, row);
            else
                m_DrawBoneEquipList.Add(row);
        }
    }

    private void AddRow(int id, string memo) => m_DrawBoneEquipList.Add(new DrawListItem { m_ID = id, m_Memo = memo });

    /// <summary>
    /// Taking a FormattableString puts off the formatting until the culture is given, so numbers in
    /// the rows read the same on every machine. An interpolated string must be passed directly; one
    /// already turned into a string does not fit the parameter.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
