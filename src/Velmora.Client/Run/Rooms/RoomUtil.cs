/*
 * Looks up room objects by their scene paths, and answers a missing one with an empty list or a
 * zero vector.
 */
using System.Numerics;

namespace Velmora.Client.Run.Rooms;

/// <summary>Finds the fixed objects of a room.</summary>
public static class RoomUtil
{
    public static List<Node> FindObjectInLevel(string parentName) => [.. Scene.Find(parentName)?.Children ?? []];

    /// <summary>
    /// Searches direct children only, and skips inactive ones.
    /// </summary>
    public static List<Node> FindObjectInLevelWithTag(string parentName, string tag) =>
        FindObjectInLevel(parentName).FindAll(child => child.ActiveSelf && child.Tag == tag);

    public static Vector3 GetStartPos() => PositionOf(RoomConfig.startPosObjectName);

    public static Vector3 GetEnemyStartPos() => PositionOf(RoomConfig.enemyStartPosObjectName);

    /// <summary>
    /// Gives the position relative to the marker's parent.
    /// </summary>
    private static Vector3 PositionOf(string marker) => Scene.Find(marker)?.LocalPosition ?? Vector3.Zero;
}
