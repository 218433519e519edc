/*
 * Carries out a player's requests about her characters: making the first and further ones, listing
 * them, choosing one for play or for duels, and changing hair and face. Both ways of creating go
 * through Create, which enters the character on the account, sets the looks and hands out the
 * starter kit and ships. Looks chosen at creation or later pass through SetLooks, which checks
 * them against the customizing table.
 */
namespace Ironlark.Server;

/// <summary>One hair or face of one character.</summary>
[Table("Table_Character_Customizing", "m_CharacterCustomizing")]
internal sealed record CustomizingRow(int Index, PCType Type, CustomizingType CustomizingType);

/// <summary>Creating, choosing and customising pilots.</summary>
[Commands]
internal static class CharacterCommands
{
    public static void CreateFirst(Account account, HttpRequest.CharacterInit request)
    {
        Require(account.Nickname != "", Code.EMPTY_NICKNAME);
        Require(account.Record.Characters.Count == 0, Code.ALREADY_CREATE_INITCHARACTER);
        var pilot = Create(account, request.character_type, request.hair_idx, request.face_idx);

        // The client sends both choices next, but an account must be whole if it never gets that far.
        account.Record.SelectedCharacter = account.Record.DuelCharacter = pilot.Type;
    }

    /// <summary>
    /// The price row is looked up before Create lengthens the list: with one character owned, the
    /// row with Num 2 applies. A missing row therefore ends the growth, and an account without
    /// characters is turned away, since its first comes from CreateFirst.
    /// </summary>
    public static void CreateAnother(Account account, HttpRequest.CharacterCreate request)
    {
        var owned = account.Record.Characters;
        Require(!owned.Contains((PCType)request.character_type), Code.ALREADY_CREATE_CHARACTER);
        var price = account.Tables.Common.CharacterCreatePrice.Find(row => row.Num == owned.Count + 1);
        Require(owned.Count > 0 && price != null, Code.NONE_NEWADD_CHARACTER);
        Create(account, request.character_type, request.hair_idx, request.face_idx);
        // Gold belongs to a pilot, so a gold price is paid by the selected one and not by the
        // newcomer.
        account.SelectedPilot.Spend(price.AssetType, price.Amount);
    }

    public static HttpResponse.CharacterList List(Account account, HttpRequest.CharacterList _) =>
        new() { result = [.. account.Pilots.Select(Describe)] };

    /// <summary>
    /// The selected pilot also pays for further characters and has her missions advanced by online
    /// time.
    /// </summary>
    public static void Choose(Pilot pilot, HttpRequest.CharacterChoice _) =>
        pilot.Account.Record.SelectedCharacter = pilot.Type;

    public static void ChooseForDuels(Pilot pilot, HttpRequest.CharacterVs1Set _) =>
        pilot.Account.Record.DuelCharacter = pilot.Type;

    public static HttpResponse.CharacterCustomInfo Looks(Pilot pilot, HttpRequest.CharacterCustomInfo _) =>
        new()
        {
            result =
            [
                new() { custom_type = (int)CustomizingType.Hair, custom_idx = pilot.Record.Hair },
                new() { custom_type = (int)CustomizingType.Face, custom_idx = pilot.Record.Face },
            ],
        };

    /// <summary>The client sends 0 for the part that it leaves as it is.</summary>
    public static void ChangeLooks(Pilot pilot, HttpRequest.CharacterCustomChange request)
    {
        int hair = request.hair_idx == 0 ? pilot.Record.Hair : request.hair_idx;
        int face = request.face_idx == 0 ? pilot.Record.Face : request.face_idx;
        // Compared after the zeros are filled in, so hair 0 with the face already worn counts as
        // no change and costs nothing.
        Require(pilot.Record.Hair != hair || pilot.Record.Face != face, Code.DUPLICATE_COSTOMIZINGINDEX);
        SetLooks(pilot, hair, face);
        // The price is the same whether one part changes or both.
        pilot.Spend(UserAssetType.Mineral, pilot.Tables.Common.CustomizingBuyPrice);
    }

    private static Pilot Create(Account account, int characterType, int hair, int face)
    {
        // Casting an int to an enum accepts any number, so this pattern is what keeps out unknown
        // types; Marine is refused as well.
        Require((PCType)characterType is PCType.Ghost or PCType.Rory or PCType.Samurai, Code.ERROR_CHARACTERTYPE);
        // Must come before the starter kit, which gives minerals only while the account counts
        // exactly one character: the first pilot brings 2,000, the second none.
        account.Record.Characters.Add((PCType)characterType);
        var pilot = account.Pilot(characterType);
        SetLooks(pilot, hair, face);
        StarterKit.GiveTo(pilot);
        StarterKit.GiveFleet(pilot);
        return pilot;
    }

    private static void SetLooks(Pilot pilot, int hair, int face)
    {
        pilot.Record.Hair = Checked(hair, CustomizingType.Hair);
        pilot.Record.Face = Checked(face, CustomizingType.Face);

        // The row must match both index and character, so another character's hair fails with
        // NONE_COSTOMIZINGINFO, while her own face sent as hair fails with ERROR_COSTOMIZINGTYPE.
        int Checked(int index, CustomizingType kind)
        {
            var part = pilot.Tables.Find<CustomizingRow>(row => row.Index == index && row.Type == pilot.Type);
            Require(part != null, Code.NONE_COSTOMIZINGINFO);
            Require(part.CustomizingType == kind, Code.ERROR_COSTOMIZINGTYPE);
            return index;
        }
    }

    private static HttpResponse.CharacterList.Result Describe(Pilot pilot) =>
        new()
        {
            character_type = (int)pilot.Type,
            level = pilot.Level,
            exp = pilot.Record.Exp,
            gold = pilot.Record.Gold,
            slot = pilot.Record.EquipmentRoom,
            skill_point_total = pilot.Get<SkillBook>().PointsEarned,
        };
}
