namespace Ironlark.Client;

/// <summary>One side of an arena battle's preparation: the player, her score and rank, and three drone slots.</summary>
public sealed class ArenaBattleSide
{
    public readonly Label m_Level;
    public readonly Label m_Nickname;
    public readonly Label m_DroneGearScore;
    public readonly Label m_Ranking;
    public readonly Label m_ArenaPoint;
    private readonly ArenaDroneLine m_Line;

    /// <param name="aUser">"User1" for the player, "User2" for the opponent.</param>
    public ArenaBattleSide(WindowBinder window, string aUser)
    {
        m_Level = window.Label($"{aUser}_Level_Label");
        m_Nickname = window.Label($"{aUser}_Name_Label");
        m_DroneGearScore = window.Label($"{aUser}_GearScorel_Label");
        m_Ranking = window.Label($"{aUser}_Ranking_Label");
        m_ArenaPoint = window.Label($"{aUser}_ArenaPoint_Label");
        m_Line = new ArenaDroneLine(window, aUser);
    }

    public void HideSlots() => m_Line.HideSlots();

    public void ShowDrone(int aSlot, zelTableDrone.Drone aRow, int aLevel) => m_Line.ShowDrone(aSlot, aRow, aLevel);
}

/// <summary>The three drone slots of a side of a battle's preparation.</summary>
public sealed class ArenaDroneLine
{
    public const int Slots = 3;
    private readonly List<DroneSlot> m_Slots = [];

    /// <summary>A drone's place: its frame, grade, level, icon and the line of its birth grade.</summary>
    private sealed record DroneSlot(Node m_BG, Sprite m_Grade, Label m_Level, Picture m_Icon, Sprite m_Birth);

    /// <param name="aUser">"User1" for the player, "User2" for the opponent.</param>
    public ArenaDroneLine(WindowBinder window, string aUser)
    {
        for (int slot = 1; slot <= Slots; slot++)
        {
            m_Slots.Add(
                new DroneSlot(
                    window.Find($"{aUser}_Drone{slot}Slot"),
                    window.Sprite($"{aUser}Drone{slot}_Grade"),
                    window.Label($"{aUser}Drone{slot}_Level"),
                    window.Find<Picture>($"{aUser}Drone{slot}_Icon_Active"),
                    window.Sprite($"{aUser}Drone{slot}_BirthGrade_Line")
                )
            );
        }
    }

    public void HideSlots() => m_Slots.ForEach(slot => slot.m_BG.SetActive(false));

    /// <summary>Shows a drone in a slot, counted from 0; a slot beyond the three is passed over.</summary>
    public void ShowDrone(int aSlot, zelTableDrone.Drone aRow, int aLevel)
    {
        // The opponent's positions come from the server: one outside the three slots, taken as a slot, would reach
        // past them, and the exception would end the drawing of the drones after it.
        if (aSlot is < 0 or >= Slots)
            return;
        var slot = m_Slots[aSlot];
        slot.m_BG.SetActive(true);
        slot.m_Grade.SpriteName = zelGlobalData.GetStringDroneGradeIcon(aRow.m_Grade);
        zelGlobalData.SetDroneBirthGrade(slot.m_Birth, aRow.m_Birth);
        slot.m_Icon.Texture = aRow.GetIconImage();
        slot.m_Level.Text = $"Lv.{aLevel}";
    }
}
