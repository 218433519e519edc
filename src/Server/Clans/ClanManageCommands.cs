/*
 * Serves the requests with which a clan's boss or managers handle admission and the clan's
 * settings. Each handler starts with Clans.Managed, which refuses a player without a clan or below
 * manager and hands back the clan that the rest reads or changes directly. An application is kept
 * twice, in the clan's list and in the applicant's own, so a decision has to clear both.
 */
namespace Ironlark.Server;

/// <summary>What the boss and managers decide: applicants, notice, join type and join level.</summary>
[Commands]
internal static class ClanManageCommands
{
    public static HttpResponse.ClanMemberRegisterList Applicants(
        Account account,
        HttpRequest.ClanMemberRegisterList request
    )
    {
        var (_, clan, _) = Clans.Managed(account);
        return new()
        {
            result =
            [
                .. clan
                    .Applications.Take(Clans.MaxApplicants)
                    .Select(entry =>
                    {
                        var pilot = account.Transaction.Accounts.Find(entry.UserIdx)!.SelectedPilot;
                        return new HttpResponse.ClanMemberRegisterList.Result
                        {
                            user_idx = entry.UserIdx,
                            nickname = pilot.Account.Nickname,
                            character_type = (int)pilot.Type,
                            level = pilot.Level,
                            pvp_score = pilot.Account.Get<ArenaRecord>().Score,
                            reg_time = entry.Time.ToWire(),
                        };
                    }),
            ],
        };
    }

    /// <summary>Accepts (1) an applicant as a normal member, or refuses (2) her application.</summary>
    public static HttpResponse.ClanMemberRaegisterApply Decide(
        Account account,
        HttpRequest.ClanMemberRaegisterApply request
    )
    {
        var (index, clan, _) = Clans.Managed(account);
        Require(request.apply is 1 or 2, Code.ERROR_APPLY_TYPE);
        var applicant = account.Transaction.Accounts.Find(request.req_user_idx);
        Require(applicant != null, Code.ERROR_USER_IDX);
        var application = clan.Applications.Find(entry => entry.UserIdx == applicant.UserIdx);
        Require(application != null, Code.NONE_CLAN_USER_REGISTER);
        // Refusing comes before the checks below, so it works even when the clan is full. Both
        // lists are cleared here, as Admit is not reached.
        if (request.apply == 2)
        {
            clan.Applications.Remove(application);
            applicant.Get<ClanPlayer>().Applications.Remove(index);
            return new();
        }
        // Find gives null for index 0 and for a closed clan, so only an open clan counts as one
        // she already belongs to.
        Require(Clans.Find(account.Transaction, applicant.Record.ClanIdx) == null, Code.ALREADY_CLAN_REGISTER);
        Require(!Clans.IsFull(account.Tables, clan), Code.MAXIMUM_CLAN_MEMBER);
        // Admit drops all her applications, this one included, by walking her own list, so nothing
        // is removed here.
        Clans.Admit(applicant, index, clan, ClanPositionType.Normal, ClanActions.RegisterAllow);
        return new();
    }

    public static HttpResponse.ClanManageNotice Notice(Account account, HttpRequest.ClanManageNotice request)
    {
        var (_, clan, _) = Clans.Managed(account);
        // Takes 1 to 100 characters without control characters, which rules out line breaks, and
        // refuses a text that contains a banned word or is itself a piece of one.
        Clans.CheckNotice(account.Tables, request.notice);
        clan.Notice = request.notice;
        return new();
    }

    public static HttpResponse.ClanManageType JoinType(Account account, HttpRequest.ClanManageType request)
    {
        var (_, clan, _) = Clans.Managed(account);
        Require(request.join_type is 1 or 2, Code.ERROR_CLAN_REGISTER_CONDIOTION);
        clan.JoinType = request.join_type;
        return new();
    }

    /// <summary>Any level from 1 to that of the manager's selected pilot, as at founding.</summary>
    public static HttpResponse.ClanManageLevel JoinLevel(Account account, HttpRequest.ClanManageLevel request)
    {
        var (_, clan, _) = Clans.Managed(account);
        int top = account.SelectedPilot.Level;
        // With a selected pilot of level 40, 1 to 40 pass while 0 and 41 are refused. Selecting a
        // lower pilot later leaves the stored level as it is.
        Require(request.join_level >= 1 && request.join_level <= top, Code.ERROR_CLAN_REGISTER_LEVEL);
        clan.JoinLevel = request.join_level;
        return new();
    }
}
