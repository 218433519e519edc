/*
 * Fills the lists of hair styles, dyes, faces and preview outfits, and tracks what is chosen in
 * them. SetCustomizing rebuilds the lists for the pilot in view and then selects a starting look.
 * Each hair or face handler stores its choice, redraws the marks and tries the look on the model
 * through LoadHairColorFace. Hair is chosen in two parts, m_HairGroup and m_SelectColorIndex,
 * which SelectHair joins into m_SelectHairIndex, the one value that requests carry.
 * BindCustomizing has to run before the rest.
 */
namespace Ironlark.Client;

// The lists of hair styles, dyes, faces and preview outfits.
public sealed partial class zelGUILogic_CharacterSelect
{
    private sealed record CustomizingBtn(Node m_SelectBtn, Picture m_Icon, Node m_Select);

    [Unsaved]
    public int m_SelectHairIndex;

    [Unsaved]
    public int m_SelectFaceIndex;

    /// <summary>
    /// An entry's position is also the index of its outfit, so the order must match the outfit
    /// list.
    /// </summary>
    private readonly List<CustomizingBtn> m_CustomizingPreviewClothes = [];
    private RowGrid m_HairGrid;
    private RowGrid m_FaceGrid;
    private RowGrid m_DyeGrid;
    private Node m_CustomizingClothes;
    private int m_SelectClothesIndex;
    private int m_HairGroup;
    /// <summary>
    /// The table's index of the dye, unlike m_ColorNum, which is a position in a list.
    /// </summary>
    private int m_SelectColorIndex;

    /// <summary>The position of the dye within its style, which a change of style keeps.</summary>
    private int m_ColorNum;

    private static zelTableCharacterCustomizing Looks => zelTableCharacterCustomizing.Instance;

    /// <summary>
    /// Looked up anew on each read, so m_HairGroup must be set before this is used.
    /// </summary>
    private List<zelTableCharacterCustomizing.CharacterCustomizing> DyesOfStyle =>
        Looks.GetColorCustomizingListByGroup(m_SelectCharacterIndex, m_HairGroup);

    private void BindCustomizing(WindowBinder window)
    {
        m_HairGrid = window.Grid("Customizing_01_Grid");
        m_FaceGrid = window.Grid("Customizing_02_Grid");
        m_DyeGrid = window.Grid("Customizing_04_Grid");
        m_CustomizingClothes = window.Find("Customizing_03");
        // Binding again would otherwise append a second set of buttons.
        m_CustomizingPreviewClothes.Clear();
        // Positions count from 0 and node names from 1: index 0 takes Customizing03_Icon01 and
        // Customizing03_Select01.
        foreach (
            var (index, button) in window.Buttons("Customizing03_Btn0{0}", OnClick_CustomizingPreviewClothes).Index()
        )
            m_CustomizingPreviewClothes.Add(
                new(
                    button.Node,
                    window.Find<Picture>($"Customizing03_Icon0{index + 1}"),
                    window.Find($"Customizing03_Select0{index + 1}")
                )
            );

        BindLookChange(window);
    }

    /// <summary>
    /// Only reports, and only with ms_WriteLog on; the empty list is still shown.
    /// </summary>
    private void ReportMissingLooks(
        List<zelTableCharacterCustomizing.CharacterCustomizing> aRows,
        CustomizingType aType
    )
    {
        if (aRows.Count == 0 && zelGlobalData.ms_WriteLog)
            Log.Error($"Costomizing Data is null. PCType : {m_SelectCharacterIndex}\t ComtomizingType : {aType}");
    }

    private void SetCustomizing()
    {
        var faces = Looks.GetCharacterCustomizingListByType(m_SelectCharacterIndex, CustomizingType.Face);
        var styles = Looks.GetHairCustomizingListByGroup(m_SelectCharacterIndex);
        ReportMissingLooks(faces, CustomizingType.Face);
        ReportMissingLooks(styles, CustomizingType.Hair);
        // Faces are offered under their row index but styles under their group, and SetMarks must
        // compare each grid with the same kind of number.
        m_FaceGrid.Show(
            faces,
            (grid, row) =>
                zelGUI_CharacterSelect_Customizing_ListItem.Spawn(grid, row, row.m_Index, Select_CustomizingFace)
        );
        m_HairGrid.Show(
            styles,
            (grid, row) =>
                zelGUI_CharacterSelect_Customizing_ListItem.Spawn(grid, row, row.m_Group, Select_CustomizingHair)
        );

        m_SelectClothesIndex = 0;
        m_CustomizingClothes.SetActive(!IsOwned);
        var outfits = zelTableItem.Instance.m_CostomizingEquipListByPCType(m_SelectCharacterIndex)!;
        // Buttons beyond the outfits are hidden and lose their picture: with two outfits, indexes
        // 0 and 1 show and index 2 does not.
        foreach (var (index, button) in m_CustomizingPreviewClothes.Index())
        {
            button.m_SelectBtn.SetActive(index < outfits.Count);
            button.m_Icon.Texture = outfits.ElementAtOrDefault(index)?.GetIconImage();
        }

        // Comes last, since it marks the rows that the grids have just been given.
        SetCostomizingSelectIndex();
    }

    /// <summary>Selects the look that the pilot has, or the first of everything for one not yet recruited.</summary>
    private void SetCostomizingSelectIndex()
    {
        Looks.GetDefault(out int hair, out int face, m_SelectCharacterIndex);
        // Hair and face fall back separately, so a pilot with only one of them applied gets the
        // default for the other.
        m_SelectHairIndex = Applied(CustomizingType.Hair)?.custom_idx ?? hair;
        m_SelectFaceIndex = Applied(CustomizingType.Face)?.custom_idx ?? face;
        if (
            Looks
                .GetCharacterCustomizingByIndex(m_SelectHairIndex)
                .OrLog("CharacterCustomizingTable is Null! : " + m_SelectHairIndex) is
            { } row
        )
        {
            (m_HairGroup, m_SelectColorIndex) = (row.m_Group, row.m_Color_index);
            // Needs the group and colour set just above, which split the hair index back into
            // style and dye.
            m_ColorNum = Looks.GetColorNumByColorIndex(m_SelectCharacterIndex, m_HairGroup, m_SelectColorIndex);
        }

        // The dye rows must exist before SetMarks can mark one.
        LoadColorListByHairGroup();
        SetMarks();
    }

    private void LoadColorListByHairGroup() =>
        m_DyeGrid.Show(
            DyesOfStyle,
            (grid, row) =>
                zelGUI_Customizing_HairColor_ListItem.Spawn(grid, row.m_Color_index, Select_CustomizingHairColor)
        );

    private void Select_CustomizingHairColor(int aIndex)
    {
        m_ColorNum = Looks.GetColorNumByColorIndex(m_SelectCharacterIndex, m_HairGroup, aIndex);
        SelectHair(aIndex);
    }

    private void Select_CustomizingHair(int aGroup)
    {
        m_HairGroup = aGroup;
        LoadColorListByHairGroup();
        // Keeps the dye's position across styles. With m_ColorNum at 4 and only three dyes in the
        // new style, the miss is logged and the first dye is taken. m_ColorNum stays 4, so
        // returning to a style with five dyes brings the fifth back.
        var dye =
            DyesOfStyle.ElementAtOrDefault(m_ColorNum).OrLog("m_ColorNum is Over!" + m_ColorNum) ?? DyesOfStyle[0];
        SelectHair(dye.m_Color_index);
    }

    /// <summary>
    /// Expects m_HairGroup to be current, since the style and the dye together decide the hair
    /// index.
    /// </summary>
    private void SelectHair(int aColorIndex)
    {
        m_SelectColorIndex = aColorIndex;
        m_SelectHairIndex = Looks.GetHairIndexByGroupAndColor(m_SelectCharacterIndex, m_HairGroup, aColorIndex);
        SetMarks();
        LoadHairColorFace(CustomizingType.Hair, m_SelectHairIndex);
    }

    private void Select_CustomizingFace(int aIndex)
    {
        m_SelectFaceIndex = aIndex;
        SetMarks();
        LoadHairColorFace(CustomizingType.Face, aIndex);
    }

    /// <summary>
    /// Outfits are a preview: the choice changes the marks and the lobby model but is not part of
    /// the look requests. Without a lobby or a selected row only the marks change.
    /// </summary>
    private void OnClick_CustomizingPreviewClothes(int aIndex)
    {
        m_SelectClothesIndex = aIndex;
        SetMarks();
        if (zelLobbyMain.InstanceOrNull is { } lobby && SelectedRow is { } row)
            lobby.StartRoutine(lobby.UpdateCharacterSelectCloth(row, m_SelectHairIndex, m_SelectFaceIndex, aIndex));
    }

    private void SetMarks()
    {
        Mark(m_HairGrid, m_HairGroup);
        Mark(m_DyeGrid, m_SelectColorIndex);
        Mark(m_FaceGrid, m_SelectFaceIndex);
        foreach (var (index, button) in m_CustomizingPreviewClothes.Index())
            button.m_Select.SetActive(index == m_SelectClothesIndex);

        // Every choice passes through here, so the reset and change buttons follow the selection.
        SetResetAndChangeBtn();

        static void Mark(RowGrid grid, int chosen) =>
            grid.Node.GetAllInChildren<LookChoice>(includeInactive: true).ForEach(choice => choice.Mark(chosen));
    }
}
