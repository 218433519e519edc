/*
 * Builds the requests that read and change a character's skills, skill slots, skill tabs and skill
 * points. Each method fills one request object from its arguments and passes it to the shared Send
 * with the optional callback, so results come back through that callback and not as a return
 * value. No state is kept here and no argument is checked, so ids and slots must be valid before
 * the call.
 */
namespace Ironlark.Client;

// Commands for skills.
public sealed partial class HttpNetwork
{
    /// <summary>
    /// A reply with a null result is still logged, as a single "result : null" line.
    /// </summary>
    public void Send_SkillList(int aCharacter_type, int aPlay_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.SkillList { character_type = aCharacter_type, play_type = aPlay_type }, aOnResponse);

    public void Send_SkillSlotList(int aCharacter_type, int aPlay_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.SkillSlotList { character_type = aCharacter_type, play_type = aPlay_type }, aOnResponse);

    /// <summary>
    /// The reply of the same name is in HttpLog's silent set, so its fields are not dumped.
    /// </summary>
    public void Send_SkillSlotEquip(
        int aCharacter_type,
        int aPlay_type,
        int aSlot,
        int aSkill_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.SkillSlotEquip
            {
                character_type = aCharacter_type,
                play_type = aPlay_type,
                slot = aSlot,
                skill_id = aSkill_id,
            },
            aOnResponse
        );

    public void Send_SkillInc(int aCharacter_type, int aPlay_type, int aSkill_id, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.SkillInc
            {
                character_type = aCharacter_type,
                play_type = aPlay_type,
                skill_id = aSkill_id,
            },
            aOnResponse
        );

    public void Send_SkillTabList(int aCharacter_type, int aPlay_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.SkillTabList { character_type = aCharacter_type, play_type = aPlay_type }, aOnResponse);

    /// <summary>
    /// Slot and tab are separate values: aSkill_tab 2 with aSlot_id 5 goes out as skill_tab 2,
    /// slot_id 5. Both are ints, so swapped arguments would still compile.
    /// </summary>
    public void Send_SkillTabEquip(
        int aCharacter_type,
        int aPlay_type,
        int aSkill_tab,
        int aSlot_id,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.SkillTabEquip
            {
                character_type = aCharacter_type,
                play_type = aPlay_type,
                skill_tab = aSkill_tab,
                slot_id = aSlot_id,
            },
            aOnResponse
        );

    /// <summary>
    /// Takes no slot id, unlike the equip call; the tab is named by character, play type and
    /// skill_tab alone.
    /// </summary>
    public void Send_SkillTabRelease(
        int aCharacter_type,
        int aPlay_type,
        int aSkill_tab,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.SkillTabRelease
            {
                character_type = aCharacter_type,
                play_type = aPlay_type,
                skill_tab = aSkill_tab,
            },
            aOnResponse
        );

    /// <summary>
    /// The one request here without a play_type: the purchase names just the character and the
    /// amount.
    /// </summary>
    public void Send_SkillPointBuy(int aCharacter_type, int aAmount, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.SkillPointBuy { character_type = aCharacter_type, amount = aAmount }, aOnResponse);

    public void Send_SkillPointInit(int aCharacter_type, int aPlay_type, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.SkillPointInit { character_type = aCharacter_type, play_type = aPlay_type }, aOnResponse);
}
