/*
 * Turns the grades of equipment, drones, ships and materials into sprite and texture names and
 * puts them on icons and frames. Most names come from GradeName, which joins a prefix to the
 * grade's letter and gives an empty string outside the allowed range. SetFrame then turns an empty
 * name into no texture, so an unknown grade clears a frame rather than leaving the previous
 * picture.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static string GetStringEquipGradeIcon(EquipGrade aGrade) =>
        GradeName("Img_Grade_", (int)aGrade, EquipGrade.SR);

    /// <summary>
    /// The cast carries only the number over, so DroneGrade values must line up with those of
    /// EquipGrade for the right letter to appear.
    /// </summary>
    public static string GetStringDroneGradeIcon(DroneGrade aGrade) =>
        GradeName("Img_Grade_", (int)aGrade, EquipGrade.S);

    public static string GetStringShipGradeIcon(ShipGrade aGrade) => GradeName("Img_Grade_", (int)aGrade, EquipGrade.S);

    /// <summary>The label of a drone's skill slot that opens at that grade.</summary>
    public static string GetEquipRankOpenByGrade(EquipGrade aGrade) =>
        aGrade is >= EquipGrade.E and <= EquipGrade.SR ? $"{aGrade} Rank OPEN" : "";

    public static void SetEquipFrameIconImg(Picture aFrame, EquipGrade aGrade) =>
        SetFrame(aFrame, GradeName("GradeBG_", (int)aGrade, EquipGrade.SR));

    /// <summary>
    /// Goes through the material frame, so drones share its upper limit of S, whereas equipment
    /// frames reach SR.
    /// </summary>
    public static void SetDroneFrameIconImg(Picture aFrame, DroneGrade aGrade) => SetMaterialFrame(aFrame, (int)aGrade);

    public static void SetMaterialFrame(Picture aFrame, int aGrade) =>
        SetFrame(aFrame, GradeName("GradeBG_", aGrade, EquipGrade.S));

    /// <summary>
    /// Textures are numbered one below the grade: 2 gives ShipList_BG01 and 4 gives ShipList_BG03.
    /// Any other grade clears the frame.
    /// </summary>
    public static void SetShipBirthGrade(Picture aFrame, int aGrade) =>
        SetFrame(aFrame, aGrade is >= 2 and <= 4 ? $"ShipList_BG0{aGrade - 1}" : "");

    public static void GetEquipGradeSprite(
        Sprite aGradeIcon,
        Picture aFrameBG,
        Node? aGradeEffect,
        EquipGrade aGrade,
        EquipGradeType aEquipGradyType
    )
    {
        // Set for every grade type, so a reused cell switches the effect off again when its new
        // item isn't Rare.
        aGradeEffect?.SetActive(aEquipGradyType == EquipGradeType.Rare);
        aGradeIcon.SpriteName = GetStringEquipGradeIcon(aGrade);
        SetEquipFrameIconImg(aFrameBG, aGrade);
    }

    public static void GetDroneGradeSprite(Sprite aGradeIcon, Picture aFrameBG, DroneGrade aGrade)
    {
        aGradeIcon.SpriteName = GetStringDroneGradeIcon(aGrade);
        SetDroneFrameIconImg(aFrameBG, aGrade);
    }

    /// <summary>
    /// An unlisted grade writes the current colour back, so a reused frame keeps the tint of
    /// whatever it showed before.
    /// </summary>
    public static void SetDroneBirthGrade(Sprite aBirthFrame, int aBirthGrade) =>
        aBirthFrame.Color = aBirthGrade switch
        {
            2 => Color.FromBytes(0, 166, 35),
            3 => Color.FromBytes(49, 106, 241),
            4 => Color.FromBytes(255, 192, 0),
            _ => aBirthFrame.Color,
        };

    /// <summary>
    /// The enum member's own name becomes part of the sprite name, so renaming a member changes
    /// which sprite is requested. Ranks outside B to SS leave the icon untouched.
    /// </summary>
    public static void SetTrainingRankGradeIcon(Sprite aIcon, IngameRankGradeType aTrainingRankGrade)
    {
        if (aTrainingRankGrade is >= IngameRankGradeType.B and <= IngameRankGradeType.SS)
            aIcon.SpriteName = $"Img_Grade_{aTrainingRankGrade}";
    }

    /// <summary>
    /// Drones, ships and materials share the equipment's letters, up to a highest grade of their own.
    /// </summary>
    private static string GradeName(string aPrefix, int aGrade, EquipGrade aHighest) =>
        aGrade >= (int)EquipGrade.E && aGrade <= (int)aHighest ? aPrefix + (EquipGrade)aGrade : "";

    private static void SetFrame(Picture aFrame, string aTextureName) =>
        aFrame.Texture = aTextureName == "" ? null : zelGUIResManager.Instance.GetUIEtcUITex(aTextureName);
}
