using static Ironlark.Client.zelGUILogic_RandomBox;

namespace Ironlark.Client.Tests;

/// <summary>The equipment cards of a crate's reveal on its real layout.</summary>
public sealed class RandomBoxEquipmentCardTests() : StateStage("shop")
{
    private const int Weapon = 31;

    /// <summary>
    /// An awakened weapon whose awakening the tables lack is noted for the developers, and its card shows no
    /// awakening; a plain weapon's record, without an element, names no row either, and is noted alike. With the
    /// developer log off neither is noted.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 2, true, "ItemAwakenTable is Null! id: 4, Type: 1, level: 2")]
    [InlineData(0, 0, 0, true, "ItemAwakenTable is Null! id: 0, Type: 0, level: 0")]
    [InlineData(4, 1, 2, false, null)]
    [InlineData(0, 0, 0, false, null)]
    public void AnAwakeningTheTablesLackIsNoted(int awakenID, int element, int level, bool writeLog, string? noted)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.C,
                m_Awaken_id = awakenID,
            },
        ];
        zelGlobalData.ms_EquipmentListAwaken =
        [
            new()
            {
                equipment_idx = "w1",
                awaken_type = element,
                awaken_level = level,
            },
        ];
        var reveal = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(reveal.InitWindow());

        reveal.DoShow(
            ShowType.Equip_1,
            [
                new()
                {
                    m_UserAssetType = UserAssetType.Equipment,
                    m_ID = Weapon,
                    m_ItemIdx = "w1",
                    m_Amount = 1,
                },
            ],
            null
        );

        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
        Assert.Empty(Errors);
        Assert.Equal(noted, Notes.SingleOrDefault(line => line.StartsWith("ItemAwakenTable")));
    }

    /// <summary>
    /// An equipment card lies under the cover and the light of its grade, and the highest grades and every rare piece
    /// turn the opening's heart on; a grade past the highest is covered as a plain one.
    /// </summary>
    [Theory]
    [InlineData(EquipGrade.SR, EquipGradeType.Normal, "BG1_Red", "Glod", true)]
    [InlineData(EquipGrade.A, EquipGradeType.Rare, "BG1_Red", "Glod", true)]
    [InlineData(EquipGrade.A, EquipGradeType.Normal, "BG1_Gold", "platinum", false)]
    [InlineData(EquipGrade.B, EquipGradeType.Rare, "BG1_Gold", "platinum", true)]
    [InlineData(EquipGrade.C, EquipGradeType.Rare, "BG1_Silver", "Silver", true)]
    [InlineData((EquipGrade)9, EquipGradeType.Normal, "BG1_Silver", "Silver", false)]
    public void AnEquipmentCardIsCoveredByItsGrade(
        EquipGrade grade,
        EquipGradeType type,
        string cover,
        string light,
        bool heart
    )
    {
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = grade,
                m_Grade_type = type,
            },
        ];
        var reveal = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RandomBox>("GUILogic_RandomBox")!;
        Assert.True(reveal.InitWindow());

        reveal.DoShow(
            ShowType.Equip_1,
            [
                new()
                {
                    m_UserAssetType = UserAssetType.Equipment,
                    m_ID = Weapon,
                    m_Amount = 1,
                },
            ],
            null
        );

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRandomBox")!.Node;
        var layout = window.FindDeep("And")!.ActiveSelf ? window.FindDeep("And")! : window.FindDeep("Ios")!;
        var card = layout.FindDeep("Ani_1Item")!.FindDeep("Item_1")!;
        var effects = layout.FindDeep("1Item_FX")!;
        string ShownOf(Node parent, params string[] names) =>
            string.Join(",", names.Where(name => parent.FindDeep(name)!.ActiveSelf));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
        Assert.Equal(
            (cover, light, heart),
            (
                ShownOf(card, "BG1_Silver", "BG1_Gold", "BG1_Red"),
                ShownOf(effects, "Silver", "Glod", "platinum", "Red"),
                layout.FindDeep("1Item_heart_item")!.ActiveSelf
            )
        );
    }
}
