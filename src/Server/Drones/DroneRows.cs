namespace Ironlark.Server;

/// <summary>One drone at one grade. The grades of a drone share its group.</summary>
[Table("Table_Drone", "m_Drone")]
internal sealed record DroneRow(int Index, int Group, DroneGrade Grade, int Birth);

/// <summary>What one level costs a drone of one birth grade.</summary>
[Table("Table_Drone_Exp", "m_DroneExp")]
internal sealed record DroneLevelRow(int Birth, int Level, int NeedExp);

/// <summary>What the drones of one grade are worth.</summary>
[Table("Table_Drone_Offer", "m_DroneOffer")]
internal sealed record DroneOfferRow(DroneGrade Grade, int ReturnPiece);

/// <summary>A goal for a pilot's drones as a whole.</summary>
[Table("Table_Drone_Mission", "m_DroneMission")]
internal sealed record DroneMissionRow(
    int Id,
    DroneMissionViewType ViewType,
    int MissionSubType1,
    int MissionSubType2,
    int MissionSubType3,
    int MissionValue
);

/// <summary>What a drone is built of: its three parts and the skills of its six slots.</summary>
[Table("Table_Drone", "m_Drone")]
internal sealed record DroneBuildRow(
    int Index,
    int Group,
    DroneGrade Grade,
    int TopPart,
    int BodyPart,
    int LegPart,
    int Skill1,
    int Skill2,
    int Skill3,
    int Skill4,
    int Skill5,
    int Skill6
)
{
    public int Part(int part) =>
        part switch
        {
            1 => TopPart,
            2 => BodyPart,
            _ => LegPart,
        };

    public int Skill(int slot) =>
        slot switch
        {
            1 => Skill1,
            2 => Skill2,
            3 => Skill3,
            4 => Skill4,
            5 => Skill5,
            _ => Skill6,
        };
}

/// <summary>The price of the five rank steps of one grade, in pieces of the drone's group and in gold.</summary>
[Table("Table_Drone_Offer", "m_DroneOffer")]
internal sealed record DroneRankOfferRow(
    DroneGrade Grade,
    int RankPiece1,
    int RankPiece2,
    int RankPiece3,
    int RankPiece4,
    int RankPiece5,
    int RankGold1,
    int RankGold2,
    int RankGold3,
    int RankGold4,
    int RankGold5
)
{
    /// <summary>The pieces and gold of the step numbered 1 to 5.</summary>
    public (int Pieces, int Gold) Step(int step) =>
        step switch
        {
            1 => (RankPiece1, RankGold1),
            2 => (RankPiece2, RankGold2),
            3 => (RankPiece3, RankGold3),
            4 => (RankPiece4, RankGold4),
            _ => (RankPiece5, RankGold5),
        };
}

/// <summary>A drone part: its grade decides what its levels cost.</summary>
[Table("Table_Drone_Part", "m_DronePart")]
internal sealed record DronePartRow(int Index, int Grade);

/// <summary>What raising a part of one grade from one level costs.</summary>
[Table("Table_Drone_Part_Level", "m_DronePartLevel")]
internal sealed record DronePartLevelRow(
    int PartGrade,
    int Level,
    int MaterialId1,
    int MaterialId2,
    int MaterialId3,
    int MaterialAmount1,
    int MaterialAmount2,
    int MaterialAmount3,
    int NeedGold
)
{
    public IEnumerable<(int Id, int Amount)> Materials =>
        new[] { (MaterialId1, MaterialAmount1), (MaterialId2, MaterialAmount2), (MaterialId3, MaterialAmount3) }.Where(
            material => material.Item1 != 0
        );
}

/// <summary>The gold of one skill level on one curve.</summary>
[Table("Table_Skill_Level", "m_SkillLevel")]
internal sealed record SkillLevelRow(int LevelType, int SkillLevel, int Gold);

/// <summary>The curve by which a skill's levels are priced.</summary>
[Table("Table_Skill_Des", "m_SkillDes")]
internal sealed record SkillCurveRow(int SkillId, int LevelType);

/// <summary>A material, and the experience that it gives a drone.</summary>
[Table("Table_Item_Material", "m_ItemMaterial")]
internal sealed record MaterialRow(int Id, MaterialType Type, int DroneExp);
