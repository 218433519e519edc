/*
 * Sends the laboratory commands for a character through the shared Send: reading groups, points
 * and skills, giving in items, and raising a skill. Nothing here removes the items named in a
 * request from a local inventory or adds points.
 */
namespace Ironlark.Client;

// Commands for the laboratory.
public sealed partial class HttpNetwork
{
    public void Send_ResearchGroupList(int aCharacter_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ResearchGroupList { character_type = aCharacter_type }, aOnResponse);

    public void Send_ResearchGroupPoint(int aCharacter_type, int aGroup, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ResearchGroupPoint { character_type = aCharacter_type, group = aGroup }, aOnResponse);

    /// <summary>
    /// Items are given as string indexes, so one call can name several. The weapon, armor and
    /// accessories commands have identical signatures, and the list is not checked for the right
    /// kind, for duplicates or for being empty.
    /// </summary>
    public void Send_ResearchGroupWeapon(
        int aCharacter_type,
        List<string> aItem_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ResearchGroupWeapon { character_type = aCharacter_type, item_idx_list = aItem_idx_list },
            aOnResponse
        );

    public void Send_ResearchGroupArmor(
        int aCharacter_type,
        List<string> aItem_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ResearchGroupArmor { character_type = aCharacter_type, item_idx_list = aItem_idx_list },
            aOnResponse
        );

    public void Send_ResearchGroupAccessories(
        int aCharacter_type,
        List<string> aItem_idx_list,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ResearchGroupAccessories
            {
                character_type = aCharacter_type,
                item_idx_list = aItem_idx_list,
            },
            aOnResponse
        );

    public void Send_ResearchSkillList(int aCharacter_type, int aGroup, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ResearchSkillList { character_type = aCharacter_type, group = aGroup }, aOnResponse);

    /// <summary>
    /// Identifies the skill by id alone and sends no amount or target level; the second int is a
    /// group in Send_ResearchSkillList but a skill id here.
    /// </summary>
    public void Send_ResearchSkillInc(int aCharacter_type, int aSkill_id, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ResearchSkillInc { character_type = aCharacter_type, skill_id = aSkill_id }, aOnResponse);
}
