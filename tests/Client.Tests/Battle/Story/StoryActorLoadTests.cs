namespace Ironlark.Client.Tests;

/// <summary>What a story actor's load tells the developers when its model lacks a piece of its talk motion.</summary>
public sealed class StoryActorLoadTests : LoggedWorld
{
    private const int Raider = 9;

    // The pieces the monster's model has: none means no monster row at all.
    [Theory]
    [InlineData(-1, "TutorialIngame>>    not find monster id: 9")]
    [InlineData(0, "")]
    [InlineData(1, "TutorialIngame>>    not find MotionContorller monster")]
    [InlineData(2, "TutorialIngame>>    not find MotionDB name: Raider")]
    [InlineData(3, "")]
    [InlineData(4, "TutorialIngame>>    not find MotionDB name: Raider")]
    public void AMissingPieceEndsTheLoadWithItsOwnLine(int pieces, string line)
    {
        new Node("Monsters").Add<zelTableMonster>(table =>
        {
            if (pieces >= 0)
                table.m_Monster = [new() { m_ID = Raider, m_CacheMonsterModel = Model(pieces) }];
        });
        var actor = new zelTableTutorial.TutorialIngameActor
        {
            m_ActorType = TutorialIngame_ActorType.Monster,
            m_ActorID = Raider,
        };

        Load();
        Assert.Empty(Lines);
        Assert.Empty(InfoLines);

        zelGlobalData.ms_WriteLog = true;
        Load();
        Assert.Empty(Lines);
        Assert.Equal(line == "" ? [] : [line], InfoLines);

        void Load()
        {
            var load = actor.Load();
            while (load.MoveNext()) { }
        }
    }

    private static Node Model(int aPieces)
    {
        var model = Node.CreateTemplate("Raider");
        if (aPieces < 1)
            return model;
        var ani = model.AddChild("Body").AddChild("Ani");
        if (aPieces < 2)
            return ani.Parent!.Parent!;
        // From four pieces on, the controller sits on the root, as in our models.
        var motions = (aPieces >= 4 ? model : ani).Add<zelMotionContorller>();
        if (aPieces == 3)
        {
            ani.Add<AnimationPlayer>(player => player.Clips = [new() { Name = "raider_talk", Length = 1 }]);
            motions.m_MotionDB = ani.Add<zelMotionDB>(database =>
                database.m_MotionList = [new() { m_MotionName = "Talk_1", m_AnimationClipName = "raider_talk" }]
            );
        }
        return model;
    }
}
