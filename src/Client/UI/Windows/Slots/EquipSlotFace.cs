namespace Ironlark.Client;

/// <summary>One of the two layouts of an equipment slot: the small one, or the big one with the name.</summary>
internal sealed class EquipSlotFace(WindowBinder face, string prefix)
{
    private static readonly EquipmentPlayType[] PlayTypes =
    [
        EquipmentPlayType.Episode,
        EquipmentPlayType.Battle,
        EquipmentPlayType.Raid,
    ];

    private readonly Sprite _gradeIcon = face.Sprite(prefix + "Grade_Icon");
    private readonly Picture _frame = face.Find<Picture>(prefix + "Item_BackGround");
    private readonly Node _gradeEffect = face.Find(prefix + "Item_Sprite_Effect");

    /// <summary>The variant of the effect for rows of a scroll list, which the list's panel clips.</summary>
    private readonly Node _clippedGradeEffect = face.Find(prefix + "Item_Sprite_Effect_Clipping");
    private readonly Node _icon = face.Find(prefix + "Item_Icon");
    private readonly Label? _name = face.TryFind(LayoutName.InSome(prefix + "ItemName_Label"))?.Get<Label>();
    private readonly Sprite _awakenIcon = face.Sprite(prefix + "SkillIcon_AwakenMainSubSlot");
    private readonly Label _awakenLevel = face.Label(prefix + "AwakenNum_Label");
    private readonly Label _droneLevel = face.Label(prefix + "DroneLevel_Label");
    private readonly Label _droneRank = face.Label(prefix + "Grade_Point");
    private readonly Sprite _droneBirth = face.Sprite(prefix + "DroneBirthGrade_Line");
    private readonly Sprite _droneType = face.Sprite(prefix + "Drone_TypeIcon");
    private readonly Node _equipped = face.Find(face.Root.Name + "_EquipItem");
    private readonly List<Node> _modes = face.Series(face.Root.Name + "Mode_Slot{0}Active_Icon");

    public Node Root { get; } = face.Root;
    public Node Check { get; } = face.Find(prefix + "Check_Icon");
    public Node New { get; } = face.Find(prefix + "New_Icon");
    public Node Lock { get; } = face.Find(prefix + "Lock_Icon");
    public Node Double { get; } = face.Find(prefix + "Double_Icon");
    public Label Level { get; } = face.Label(prefix + "ItemLevel_Label");

    /// <summary>Draws an item without any marks.</summary>
    /// <param name="level">Null for none; experience items never show one.</param>
    /// <param name="clipped">Whether a rare grade shows the clipped variant of the effect, as in a scroll list.</param>
    public void ShowItem(zelTableItem.Item item, int? level, bool clipped = false, int gradesHigher = 0)
    {
        Clear();
        zelGlobalData.GetEquipGradeSprite(
            _gradeIcon,
            _frame,
            clipped ? _clippedGradeEffect : _gradeEffect,
            item.m_Grade + gradesHigher,
            item.m_Grade_type
        );
        zelGlobalData.SetIconSpriteName(_icon, UserAssetType.Equipment, item.m_Id, aGroupID: false);
        ItemSlot.Write(_name, item.GetName());
        if (level is not null && item.m_Kind != EquipKindType.Exp)
            ItemSlot.Write(Level, $"Lv.{level}");
    }

    /// <param name="asReward">
    /// A reward or preview of a table item marks its awakening only where the table has the step, and says nothing
    /// when it lacks it; an item that someone holds shows its level whatever the table says, and a gap is reported.
    /// </param>
    public void ShowAwakening(zelTableItem.Item item, int type, int level, bool asReward = false)
    {
        if (item.m_Kind == EquipKindType.Exp)
            return;

        var row = zelTableItemAwaken.Instance.GetItemAwakenDataByID(item.m_Awaken_id, (AwakenType)type, level);
        if (level > 0 && (row is not null || !asReward))
            ItemSlot.Write(_awakenLevel, $"+{level}");
        if (row is null && level != 0 && !asReward)
            DebugLog.Error($"ItemAwakenTable is Null! ID: {item.m_Awaken_id}, Type: {type}, Level: {level}");
        // A set or skill that the tables lack leaves no mark, rather than the mark that the last piece shown left.
        if (row is not null && AwakeningIcon(item, row, level) is { } icon)
        {
            _awakenIcon.SpriteName = icon;
            _awakenIcon.Node.SetActive(true);
        }
    }

    /// <param name="iconType">The asset type the icon is looked up by: the small layout asks for the piece's.</param>
    public void ShowDrone(zelTableDrone.Drone drone, int? level, int rank, UserAssetType iconType)
    {
        Clear();
        zelGlobalData.GetDroneGradeSprite(_gradeIcon, _frame, drone.m_Grade);
        zelGlobalData.SetIconSpriteName(_icon, iconType, drone.m_Index, aGroupID: false);
        zelGlobalData.SetDroneBirthGrade(_droneBirth, drone.m_Birth);
        _droneType.SpriteName = drone.GetSpriteNameByJobType();
        ItemSlot.Show(true, _droneBirth.Node, _droneType.Node);
        ItemSlot.Write(_name, drone.GetName());
        ItemSlot.Write(_droneLevel, zelGUI_DroneSlot.LevelText(level));
        ItemSlot.Write(_droneRank, zelGUI_DroneSlot.RankText(rank));
    }

    /// <summary>Hides the worn mark and its three sets.</summary>
    public void HideEquipped() => _equipped.SetActive(false);

    /// <summary>Hides the drone's level, rank, birth line and job.</summary>
    public void HideDroneMarks() =>
        ItemSlot.Show(false, _droneLevel.Node, _droneRank.Node, _droneBirth.Node, _droneType.Node);

    public void ShowEquipped(string equipIdx, bool isEquipped)
    {
        _equipped.SetActive(isEquipped);
        foreach (var (mark, playType) in _modes.Zip(PlayTypes))
            mark.SetActive(zelGlobalData.GetEquipState(equipIdx, playType));
    }

    private static string? AwakeningIcon(zelTableItem.Item item, zelTableItemAwaken.ItemAwaken row, int level) =>
        (level, item.m_Group) switch
        {
            (0, _) => row.m_Popup_icon,
            (_, EquipGroupType.Armor) => zelTableItemSetOption
                .Instance.GetItemSetOptionBySetID(row.m_Set_id)
                ?.m_Set_icon,
            (_, EquipGroupType.Weapon) => zelTableSkillDes
                .Instance.GetSkillDesBySkillID(row.m_Action_skill)
                ?.m_Skill_icon,
            _ => null,
        };

    /// <summary>Hides every mark of the layout, and its grade effects.</summary>
    public void HideMarks() => Clear();

    private void Clear()
    {
        ItemSlot.Show(false, Check, New, Lock, Double, Level.Node, _equipped, _gradeEffect, _clippedGradeEffect);
        ItemSlot.Show(false, _awakenIcon.Node, _awakenLevel.Node);
        ItemSlot.Show(false, _droneLevel.Node, _droneRank.Node, _droneBirth.Node, _droneType.Node);
    }
}
