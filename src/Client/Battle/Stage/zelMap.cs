/*
 * Looks up a stage's placed objects by group and index, and switches them on and off. OnCreate
 * hides everything listed, DoPlayInit then turns the walls on, and the other methods show, hide or
 * query objects on request. Single lookups go through Find, which gives the first living match;
 * bulk steps go through Present, which drops null and destroyed entries. Nothing here removes
 * entries from the lists.
 */
namespace Ironlark.Client;

/// <summary>The index of a stage's placed objects. All start hidden; of several with one key, the first counts.</summary>
public sealed class zelMap : Component
{
    public List<zelMapMovePoint?> m_MapMovePointList = [];
    public List<zelMapPoint?> m_MapPointList = [];
    public List<zelMapWall?> m_MapWallList = [];
    public List<zelMapCameraChange?> m_MapCameraChange = [];
    public List<zelMapGimmick?> m_MapGimmick = [];
    public List<zelMapItemGimmick?> m_MapItemGimmick = [];
    public List<zelMapGimmick_SceneEffect?> m_MapSceneEffectGimmick = [];
    public List<zelMapSMStartPoint?> m_SMStartPointList = [];

    /// <summary>The origin when there is no such point.</summary>
    public Vector3 GetPoint(int aGroup, int aIndex) => GetMapPoint(aGroup, aIndex)?.Node.Position ?? Vector3.Zero;

    public zelMapPoint? GetMapPoint(int aGroup, int aIndex) => Find(m_MapPointList, aGroup, aIndex);

    public zelMapMovePoint? GetMovePoint(int aGroup, int aIndex) => Find(m_MapMovePointList, aGroup, aIndex);

    /// <summary>Where the move point stands; the place is left as it was when there is none.</summary>
    public bool GetMovePoint(int aGroup, int aIndex, ref Vector3 aPos)
    {
        if (GetMovePoint(aGroup, aIndex) is not { } point)
            return false;
        aPos = point.Node.Position;
        return true;
    }

    public zelMapWall? GetWall(int aGroup, int aIndex) => Find(m_MapWallList, aGroup, aIndex);

    public zelMapGimmick? GetMapGimmick(int aGroup, int aIndex) => Find(m_MapGimmick, aGroup, aIndex);

    public zelMapItemGimmick? GetMapItemGimmick(int aGroup, int aIndex) => Find(m_MapItemGimmick, aGroup, aIndex);

    public void SetVisibleSceneEffectMapGimmick(int aGroup, int aIndex, bool aVisible) =>
        SetActive(m_MapGimmick.Where(gimmick => gimmick?.m_Group == aGroup && gimmick.m_Index == aIndex), aVisible);

    /// <summary>Shows the start points of one story stage alone. The place and yaw stay as they are if it has none.</summary>
    public bool ActiveStartPoint(int aStageID, ref Vector3 aPos, ref float aYaw)
    {
        bool found = false;
        foreach (var point in Present(m_SMStartPointList))
        {
            // Switches every point, not just the match, so an earlier stage's point is hidden; a
            // stage without points hides them all.
            point.Node.SetActive(point.m_StageID == aStageID);
            // The loop runs on after a match: if two points carry stage 3, both show and the later
            // one gives the place and yaw.
            if (point.m_StageID == aStageID)
                (aPos, aYaw, found) = (point.Node.Position, point.Node.EulerAngles.Y, true);
        }
        return found;
    }

    /// <summary>
    /// Sets the type and lets the looks follow the player again, but leaves node and collider as
    /// they are; RockWall restores those.
    /// </summary>
    public void InitWall()
    {
        foreach (var wall in Present(m_MapWallList))
            wall.SetWallType(zelMapWall.WallType.Rock);
    }

    public void DoPlayInit()
    {
        SetActive(m_MapPointList, false);
        SetActive(m_MapWallList, true);
    }

    /// <summary>Takes a wall away.</summary>
    public bool CloseWall(int aGroup, int aIndex)
    {
        var wall = GetWall(aGroup, aIndex);
        // The node stays active: the wall drops its collider and looks and stops following the
        // player, while HideWall switches the whole node off.
        wall?.CloseWall();
        return wall is not null;
    }

    /// <summary>Raises a wall.</summary>
    public bool RockWall(int aGroup, int aIndex)
    {
        if (GetWall(aGroup, aIndex) is not { } wall)
            return false;
        // Undoes both ways of removing a wall: HideWall leaves the node off, while CloseWall
        // leaves the collider off and the looks locked, a lock that SetWallType lifts.
        wall.Node.SetActive(true);
        wall.m_Col?.Enabled = true;
        wall.SetWallType(zelMapWall.WallType.Rock);
        return true;
    }

    /// <summary>Runs the camera change of every marker with that key.</summary>
    public void CameraChanage(int aGroup, int aIndex)
    {
        foreach (var marker in Present(m_MapCameraChange))
        {
            if (marker.m_Group == aGroup && marker.m_Index == aIndex)
                marker.StartRoutine(marker.ChangeCamera());
        }
    }

    public bool HideWall(int aGroup, int aIndex) => Hide(GetWall(aGroup, aIndex));

    public bool CloseMapGimmick(int aGroup, int aIndex) => Hide(GetMapGimmick(aGroup, aIndex));

    public bool CloseMapItemGimmick(int aGroup, int aIndex) => Hide(GetMapItemGimmick(aGroup, aIndex));

    /// <summary>
    /// A new list must be added here too, or its objects start as the scene has them. Run after
    /// DoPlayInit, this would hide the walls again.
    /// </summary>
    protected override void OnCreate() =>
        SetActive(
            [
                .. m_MapMovePointList,
                .. m_MapPointList,
                .. m_MapWallList,
                .. m_MapCameraChange,
                .. m_MapGimmick,
                .. m_MapItemGimmick,
                .. m_MapSceneEffectGimmick,
                .. m_SMStartPointList,
            ],
            false
        );

    private static IEnumerable<T> Present<T>(IEnumerable<T?> aList)
        where T : Component => aList.OfType<T>().Where(entry => entry.IsAlive);

    private static T? Find<T>(List<T?> aList, int aGroup, int aIndex)
        where T : MapObject
    {
        foreach (var entry in aList)
        {
            // A reached move point destroys its node after 0.2 seconds but stays listed, so dead
            // entries are passed over before their key is read. Hidden ones still match, which
            // RockWall needs.
            if (entry.IsAlive && entry.m_Group == aGroup && entry.m_Index == aIndex)
                return entry;
        }
        return null;
    }

    private static void SetActive(IEnumerable<Component?> aList, bool aActive)
    {
        foreach (var entry in Present(aList))
            entry.Node.SetActive(aActive);
    }

    /// <summary>
    /// The result tells whether the object exists, not whether it was showing: hiding one twice
    /// gives true both times.
    /// </summary>
    private static bool Hide(MapObject? aObject)
    {
        aObject?.Node.SetActive(false);
        return aObject is not null;
    }
}
