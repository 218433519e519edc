namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static List<HttpResponse.CharacterList.Result> ms_CharacterList = [];
    public static int ms_LastSelect_CharacterID;
    public static int ms_PrevCharacterID;
    public static List<HttpResponse.CharacterCustomInfo.Result> ms_CharacterCustomInfo = [];

    // What the character preview and the show room put on stage.
    public static PCType ms_Preview_PCType;
    public static int ms_Preview_CustomizingIndex;
    public static int ms_Preview_Hair;
    public static int ms_Preview_Face;
    public static int ms_ShowRoomCostumeID;
    public static PCType ms_ShowRoomPCType;
    public static int ms_ShowRoomHairID;
    public static int ms_ShowRoomFaceID;
    public static VRModeType ms_VRModeType = VRModeType.Mode2;

    public static HttpResponse.CharacterList.Result? GetCharacterByType(int aType) =>
        ms_CharacterList.Find(character => character.character_type == aType);

    public static HttpResponse.CharacterCustomInfo.Result? GetCharacterCustomByType(CustomizingType aType) =>
        ms_CharacterCustomInfo.Find(choice => choice.custom_type == (int)aType);

    private static void ClearCharacters()
    {
        ms_CharacterList.Clear();
        ms_LastSelect_CharacterID = 0;
        ms_PrevCharacterID = 0;
        ms_CharacterCustomInfo.Clear();
        ms_ShowRoomCostumeID = 0;
    }
}
