/*
 * Holds two kinds of path: asset folders, to which the loader adds a slash and a template name,
 * and scene paths, which are passed to Scene.Find.
 */
namespace Velmora.Client.Run.Rooms;

/// <summary>Where the pieces of a room come from, and where they go in the scene.</summary>
public static class RoomConfig
{
    public const string dataAddress = "Room/Data";
    public const string catsAddress = "Cats";
    public const string contentsAddress = "Room/Contents";
    public const string obstacleAddress = "Room/Obstacle";
    public const string wallAddress = "Room/Wall";
    public const string floorAddress = "Room/Floor";
    public const string lightAddress = "Room/Light";

    public const string levelName = "Level";
    public const string catsParentName = "Level/Cats";
    public const string startPosObjectName = "Level/StartPos";
    /// <summary>
    /// Lies below Contents, so this marker is destroyed and replaced with the contents of each
    /// room.
    /// </summary>
    public const string enemyStartPosObjectName = "Level/Contents/EnemyStartPos";
    public const string contentsParentName = "Level/Contents";
    public const string obstacleParentName = "Level/Obstacle";
    public const string wallParentName = "Level/Wall";
    public const string floorParentName = "Level/Floor";
    public const string lightParentName = "Level/Light";
    /// <summary>
    /// Has no Level prefix because the merged mesh is a root node. RoomMeshCombiner adds its node's
    /// name to this one.
    /// </summary>
    public const string combinedMeshName = "Combine Mesh";
}
