/*
 * Turns character and costume actions into requests: each method copies its arguments into a new
 * HttpRequest object and passes that, with the caller's callback, to the Send method of this
 * partial class. The request's type is what tells one command from another, since several of them
 * carry the same fields. Nothing is returned or stored here, so a caller that needs the outcome
 * has to pass aOnResponse. Arguments are neither checked nor changed on the way.
 */
namespace Ironlark.Client;

// Commands for characters and their looks.
public sealed partial class HttpNetwork
{
    public void Send_CharacterInit(int aCharacter_type, int aHair_idx, int aFace_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.CharacterInit
            {
                character_type = aCharacter_type,
                hair_idx = aHair_idx,
                face_idx = aFace_idx,
            },
            aOnResponse
        );

    /// <summary>
    /// Fills the same three fields as Send_CharacterInit and Send_CharacterCustomChange. Only the
    /// request type differs, so using the wrong one would still compile. Hair and face are both
    /// ints, so named arguments help to keep them apart.
    /// </summary>
    public void Send_CharacterCreate(int aCharacter_type, int aHair_idx, int aFace_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.CharacterCreate
            {
                character_type = aCharacter_type,
                hair_idx = aHair_idx,
                face_idx = aFace_idx,
            },
            aOnResponse
        );

    public void Send_CharacterList(OnResponseEvent? aOnResponse) => Send(new HttpRequest.CharacterList(), aOnResponse);

    public void Send_CharacterChoice(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.CharacterChoice { character_type = aCharacter_type }, aOnResponse);

    public void Send_CharacterVs1Set(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.CharacterVs1Set { character_type = aCharacter_type }, aOnResponse);

    public void Send_CharacterCustomInfo(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.CharacterCustomInfo { character_type = aCharacter_type }, aOnResponse);

    public void Send_CharacterCustomChange(
        int aCharacter_type,
        int aHair_idx,
        int aFace_idx,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.CharacterCustomChange
            {
                character_type = aCharacter_type,
                hair_idx = aHair_idx,
                face_idx = aFace_idx,
            },
            aOnResponse
        );

    public void Send_CostumeList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.CostumeList { character_type = aCharacter_type }, aOnResponse);

    public void Send_CostumeBuy(int aCharacter_type, int aCostume_id, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.CostumeBuy { character_type = aCharacter_type, costume_id = aCostume_id }, aOnResponse);

    /// <summary>
    /// The state travels as an int in is_equip, so a caller that holds a bool has to convert it
    /// first.
    /// </summary>
    public void Send_CostumeEquip(int aCharacter_type, int aCostume_id, int aIs_equip, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.CostumeEquip
            {
                character_type = aCharacter_type,
                costume_id = aCostume_id,
                is_equip = aIs_equip,
            },
            aOnResponse
        );
}
