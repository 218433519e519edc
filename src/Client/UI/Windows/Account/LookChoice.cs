namespace Ironlark.Client;

/// <summary>One choice in a customising list, marked while it is the chosen one.</summary>
public abstract class LookChoice : ListRow
{
    private protected Node m_Select;
    private int m_Index;

    public void Mark(int aChosen) => m_Select.SetActive(aChosen == m_Index);

    private protected void Offer(int aIndex, Action<int> aOnChosen)
    {
        m_Index = aIndex;
        Listener.Of(Node).Click = _ => aOnChosen(aIndex);
    }
}

/// <summary>A hair style or a face.</summary>
[BindsIn("PF_CharacterSelect_Customizing_ListItem")]
public sealed class zelGUI_CharacterSelect_Customizing_ListItem : LookChoice
{
    private Picture m_CustomizingIcon;

    /// <summary>Offers a face or a hair style with the row's own picture, whatever dye or style is chosen.</summary>
    public static void Spawn(
        RowGrid aGrid,
        zelTableCharacterCustomizing.CharacterCustomizing aRow,
        int aIndex,
        Action<int> aOnChosen
    )
    {
        // A choice whose row template is missing is left out, and the others are still offered.
        if (
            aGrid.TryAdd<zelGUI_CharacterSelect_Customizing_ListItem>(
                "PF_CharacterSelect_Customizing_ListItem",
                Log.Error
            )
            is not { } item
        )
            return;

        item.m_CustomizingIcon.Texture = aRow.GetIconImage();
        item.Offer(aIndex, aOnChosen);
    }

    public Texture? Icon => m_CustomizingIcon.Texture;

    protected override void Bind(WindowBinder row)
    {
        m_CustomizingIcon = row.Find<Picture>("Customizing_Icon");
        m_Select = row.Find("Customizing_Select");
    }
}

/// <summary>A hair dye, shown as its three colours.</summary>
[BindsIn("PF_Customizing_HairColor_ListItem")]
public sealed class zelGUI_Customizing_HairColor_ListItem : LookChoice
{
    private Sprite m_Color;
    private Sprite m_Color2;
    private Sprite m_Color3;

    public static void Spawn(RowGrid aGrid, int aColorIdx, Action<int> aOnChosen)
    {
        if (
            aGrid.TryAdd<zelGUI_Customizing_HairColor_ListItem>("PF_Customizing_HairColor_ListItem", Log.Error)
            is not { } item
        )
            return;

        item.Offer(aColorIdx, aOnChosen);
        if (
            zelTableCharacterCustomizing
                .Instance.GetColorByIndex(aColorIdx)
                .OrLog("TableCharacterCustomizing DyeColor is Null! : " + aColorIdx) is
            { } dye
        )
            (item.m_Color.Color, item.m_Color2.Color, item.m_Color3.Color) = (
                dye.m_Color,
                dye.m_Color_2,
                dye.m_Color_3
            );
    }

    protected override void Bind(WindowBinder row)
    {
        (m_Color, m_Color2, m_Color3) = (row.Sprite("Color"), row.Sprite("Color_2"), row.Sprite("Color_3"));
        m_Select = row.Find("Select");
    }
}
