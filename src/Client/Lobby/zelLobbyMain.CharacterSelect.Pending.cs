/*
 * Sends character select, dressing and face or hair calls to NotBuilt under the name LobbyScene:
 * the void methods at the call itself, the routine methods through the routine they return.
 */
namespace Ironlark.Client;

public sealed partial class zelLobbyMain
{
    [Unsaved]
    public zelActorLobby? m_CharacterSelectActor;

    public void InitCharacterSelectCameraData() => NotBuilt.Reach("LobbyScene");

    public void StopCharacterSelectIntro() => NotBuilt.Reach("LobbyScene");

    public Routine MakePC_CharacterSelect(
        zelTableCharacter.CharacterData aCharacterData,
        bool aIsHaveChar,
        int aCustomizingIndex,
        int aHair,
        int aFace,
        bool aPlayAni
    ) => NotBuilt.ReachWhenRun("LobbyScene");

    public Routine UpdateCharacterSelectCloth(
        zelTableCharacter.CharacterData aCharacterData,
        int aHair,
        int aFace,
        int aCustomizingIndex
    ) => NotBuilt.ReachWhenRun("LobbyScene");

    /// <summary>
    /// The lobby pilot's build and her change of clothes both wait for this routine, and place her
    /// or restart her idle only after it ends.
    /// </summary>
    public Routine SetupEquip(
        zelActorLobby aActor,
        Node aBone,
        List<int> aEquipList,
        int aCostume,
        int aHair,
        int aFace,
        bool aForceShowCostume,
        bool aForceHideWeapon
    ) => NotBuilt.ReachWhenRun("LobbyScene");
}

public sealed partial class zelActorLobby : Component
{
    public int GetCostumeEquip() => 0;

    /// <summary>
    /// Makes a new empty list at each call, so callers need no null check and share nothing.
    /// </summary>
    public List<int> GetEquipList() => [];

    public Routine UpdateFaceOrHair(Node aBone, int aItemID) => NotBuilt.ReachWhenRun("LobbyScene");
}

public sealed partial class zelLobbyEvent : Component
{
    public void OnDrag(Vector2 aDelta) => NotBuilt.Reach("LobbyScene");
}
