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

    /// <summary>The look that a pilot wears, the selected one's or another's.</summary>
    public static HttpResponse.CharacterCustomInfo.Result? GetAppliedLook(int aPilot, CustomizingType aType) =>
        aPilot == ms_LastSelect_CharacterID
            ? GetCharacterCustomByType(aType)
            : GetSubCharacter(aPilot)?.GetCostomizingByType(aType);

    /// <summary>A bought change of look: the pilot wears the hair and face that she chose.</summary>
    public static void BookLookChange(int aPilot, int aHair, int aFace)
    {
        GetAppliedLook(aPilot, CustomizingType.Hair)!.custom_idx = aHair;
        GetAppliedLook(aPilot, CustomizingType.Face)!.custom_idx = aFace;
    }

    public static HttpResponse.CharacterCustomInfo.Result? GetCharacterCustomByType(CustomizingType aType) =>
        ms_CharacterCustomInfo.Find(choice => choice.custom_type == (int)aType);

    /// <summary>The account's first pilot, chosen before she is made: the pilot screen is where the player enters.</summary>
    public static void ChooseFirstPilot(int aPilot) =>
        (ms_IsEnterSelectCharacter, ms_LastSelect_CharacterID) = (true, aPilot);

    /// <summary>Another pilot chosen, with the one before kept for a refusal; the lobby comes next.</summary>
    public static void ChoosePilot(int aPilot)
    {
        (ms_PrevCharacterID, ms_LastSelect_CharacterID) = (ms_LastSelect_CharacterID, aPilot);
        EnterLobbyNext();
    }

    /// <summary>The pilot screen leads to the lobby once the pilot's data is loaded.</summary>
    public static void EnterLobbyNext() => ms_EnterCharacter = EnterCharacterType.Lobby;

    /// <summary>The pilot that fights duels.</summary>
    public static void BookDuelPilot(int aPilot) => ms_Userinfo.vs1_character = aPilot;

    /// <summary>What the skill preview puts on stage: a pilot with her clothes, hair and face.</summary>
    public static void ChoosePreview(PCType aPCType, int aCustomizingIndex, int aHair, int aFace)
    {
        (ms_Preview_PCType, ms_Preview_CustomizingIndex) = (aPCType, aCustomizingIndex);
        (ms_Preview_Hair, ms_Preview_Face) = (aHair, aFace);
    }

    /// <summary>The previewed pilot, once: back from the preview, the pilot screen shows her again.</summary>
    public static PCType TakePreviewPilot()
    {
        var pilot = ms_Preview_PCType;
        ms_Preview_PCType = PCType.None;
        return pilot;
    }

    private static void ClearCharacters()
    {
        ms_CharacterList.Clear();
        ms_LastSelect_CharacterID = 0;
        ms_PrevCharacterID = 0;
        ms_CharacterCustomInfo.Clear();
        ms_ShowRoomCostumeID = 0;
    }

    public static void StoreCharacterCustomInfo(HttpResponse.CharacterCustomInfo aReply) =>
        ms_CharacterCustomInfo = aReply.result;

    public static void StoreCharacterList(HttpResponse.CharacterList aReply) => ms_CharacterList = aReply.result;

    /// <summary>A pilot change that did not go through gives the selection back to the pilot before.</summary>
    public static void TakeBackPilotChoice()
    {
        if (ms_PrevCharacterID != 0)
            ms_LastSelect_CharacterID = ms_PrevCharacterID;
    }
}
