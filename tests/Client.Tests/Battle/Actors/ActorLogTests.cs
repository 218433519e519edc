namespace Ironlark.Client.Tests;

/// <summary>Content that the actors cannot find is logged as an error, and only under the developer switch.</summary>
public sealed class ActorLogTests : LoggedWorld
{
    public ActorLogTests() => StillFlow();

    [Theory]
    [InlineData("passive", true)]
    [InlineData("passive", false)]
    [InlineData("item", true)]
    [InlineData("item", false)]
    [InlineData("look-at", true)]
    [InlineData("buff", true)]
    [InlineData("buff", false)]
    public void Missing_content_is_an_error_for_developers_only(string what, bool writeLog)
    {
        new Node("Items").Add<zelTableItem>();
        new Node("Skills").Add<zelTableSkillCharacter>();
        var actor = new Node("Pilot").Add<zelActor>(pilot => pilot.Enabled = false);
        zelGlobalData.ms_WriteLog = writeLog;
        try
        {
            switch (what)
            {
                case "passive":
                    actor.m_Attribute.AddValue(OptionType.Attack, 100);
                    actor.AddPassiveBuff(
                        new()
                        {
                            m_Type = SkillType.Passive_Status,
                            m_Param1 = (int)OptionType.Attack,
                            m_Param2 = 3,
                        }
                    );
                    Assert.Equal(100, actor.Stat(OptionType.Attack));
                    break;
                case "item":
                    actor.UpdateEquip(actor.Node, 999);
                    break;
                case "look-at":
                    new Node("Cameras").Add<zelActorLookAtCameraDB>().GetLookAtCameraDBByActorByActor(PCType.Ghost);
                    break;
                case "buff":
                    actor.AddBuff(4242, null, Vector3.Zero, Vector3.Forward);
                    break;
            }
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(writeLog ? 1 : 0, Lines.Count);
    }

    // Of the named points that a model may lack, only the missing anchor of the HP bar is an error, and an error is
    // written whatever the developer switch says; the other missing points are notes for the developers.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_model_without_its_hp_anchor_is_an_error_and_the_other_missing_points_are_notes(bool aWriteLog)
    {
        var model = new Node("Pylon");
        model.AddChild("Ani").Add<zelMotionContorller>(motion => motion.Enabled = false);
        zelGlobalData.ms_WriteLog = aWriteLog;
        try
        {
            model
                .Add<zelActor>(actor => actor.Enabled = false)
                .DoInit(ActorPlayerType.SingleDrone, GameTeamType.Red, 0, 1, null);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(["not find HPPoint name: Pylon"], ErrorLines);
        Assert.Equal(aWriteLog, InfoLines.Contains("not find Model name: Pylon"));
    }

    // A model without its shadow lacks a part of its content: a warning, written whatever the switch says, for every
    // kind that carries a shadow.
    [Theory]
    [InlineData(ActorPlayerType.Monster, false, true)]
    [InlineData(ActorPlayerType.Monster, true, true)]
    [InlineData(ActorPlayerType.SingleDrone, true, false)]
    public void A_model_without_its_shadow_is_warned_of_whatever_the_switch(
        ActorPlayerType aKind,
        bool aWriteLog,
        bool aWarned
    )
    {
        new Node("Common").Add<zelTableCommon>();
        new Node("Monsters").Add<zelTableMonster>(table => table.m_Monster = [new() { m_ID = 0 }]);
        var model = new Node("Pylon");
        model.AddChild("Ani").Add<zelMotionContorller>(motion => motion.Enabled = false);
        zelGlobalData.ms_WriteLog = aWriteLog;
        try
        {
            model.Add<zelActor>(actor => actor.Enabled = false).DoInit(aKind, GameTeamType.Red, 0, 1, null);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(aWarned, Lines.Contains("not find Shadow name: Pylon"));
        Assert.DoesNotContain("not find Shadow name: Pylon", ErrorLines);
    }
}
