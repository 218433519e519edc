using System.Globalization;

namespace Ironlark.Client;

/// <summary>Something placed in a stage that the level script addresses by group and index.</summary>
public abstract class MapObject : Component
{
    public int m_Group;
    public int m_Index;

    /// <summary>Takes the key from a name such as "3-12".</summary>
    public void InitInfo()
    {
        if (
            Node.Name.Split('-') is [var first, var second]
            && int.TryParse(first, CultureInfo.InvariantCulture, out int group)
            && int.TryParse(second, CultureInfo.InvariantCulture, out int index)
        )
            (m_Group, m_Index) = (group, index);
        else
            Log.Error($"이름 규칙이 잘못됨. name: {Node.Name}");
    }
}

/// <summary>A place for a spawn or a camera.</summary>
public sealed class zelMapPoint : MapObject
{
    /// <summary>Whether a monster keeps the point's facing instead of turning to the player.</summary>
    public bool m_UsedRotate;
}

/// <summary>Marks where a level script asks for another camera.</summary>
public sealed class zelMapCameraChange : MapObject
{
    /// <summary>Lasts a frame and leaves the camera as it is.</summary>
    public Routine ChangeCamera()
    {
        yield return Wait.Frame;
    }
}

/// <summary>Where the player starts a story stage, and which way she faces.</summary>
public sealed class zelMapSMStartPoint : Component
{
    public int m_StageID;
}
