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
