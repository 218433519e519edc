/*
 * Pins the comparison by which formation popups sort drones, best first. The comparer receives
 * only the owned drones and takes grade and birth grade from the static drone table, which must
 * therefore be filled before the sort.
 */
using Drone = Ironlark.Protocol.HttpResponse.DroneList.Result;

namespace Ironlark.Client.Tests;

/// <summary>The order in which the formation popups list the drones that may be placed.</summary>
public sealed class FormationOrderTests : StateStage
{
    [Fact]
    public void GradeComesBeforeBirthGradeBeforeLevelBeforeTheHigherId()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = 1,
                m_Grade = DroneGrade.S,
                m_Birth = 1,
            },
            new()
            {
                m_Index = 2,
                m_Grade = DroneGrade.A,
                m_Birth = 3,
            },
            new()
            {
                m_Index = 3,
                m_Grade = DroneGrade.A,
                m_Birth = 2,
            },
            new()
            {
                m_Index = 4,
                m_Grade = DroneGrade.A,
                m_Birth = 2,
            },
            new()
            {
                m_Index = 5,
                m_Grade = DroneGrade.A,
                m_Birth = 2,
            },
        ];
        List<Drone> drones =
        [
            new() { drone_id = 3, level = 9 },
            new() { drone_id = 1, level = 1 },
            new() { drone_id = 5, level = 9 },
            new() { drone_id = 2, level = 50 },
            new() { drone_id = 4, level = 30 },
        ];
        drones.Sort(zelGUILogic_FormationDronePopup.BestFirst);
        // Drone 1 leads by grade S despite level 1, and drone 2 follows by birth 3. Drones 4, 5
        // and 3 share grade and birth: 4 leads with level 30, and the tie at level 9 goes to the
        // higher id, 5.
        Assert.Equal([1, 2, 4, 5, 3], drones.Select(drone => drone.drone_id));
    }
}
