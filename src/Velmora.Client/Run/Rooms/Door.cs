/*
 * Gates the way to the next room behind the finished flag of the shared AdventureModel. On its
 * first frame the door disables its collider, publishes itself in the model and subscribes to that
 * flag. The flag starts OpenLater, which waits out the delay and calls OpenDoor to enable the
 * collider. Contacts then run through CheckProceed, which asks the combat manager for the next
 * room.
 */
using System.Numerics;
using Velmora.Client.Analytics;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Animation;
using Velmora.Engine.Physics;

namespace Velmora.Client.Run.Rooms;

/// <summary>A room's exit. It opens once the room is finished, and takes the leader on to the next.</summary>
public sealed class Door : Component, IContactListener
{
    /// <summary>Seconds from the finish of the room to the opening.</summary>
    public float delay;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    [Inject]
    private readonly AnalyticsLogic _analytics = null!;

    private bool _alreadyTried;
    private int _currentRoomIndex;
    private BoxCollider _collider = null!;

    /// <summary>
    /// Usable only after OnFirstFrame, which sets the collider before it publishes the door in the
    /// model.
    /// </summary>
    public Vector3 DoorPosition => _collider.WorldCenter;

    public void OpenDoor()
    {
        _analytics.ClearRoom(_adventureModel.StageId, _adventureModel.CurrentStageRoom.SpawnerId);
        GetComponent<ClipPlayer>()?.Play();
        _collider.Enabled = true;
    }

    void IContactListener.OnContactEnter(Collider other) => CheckProceed(other);

    void IContactListener.OnContactStay(Collider other) => CheckProceed(other);

    protected override void OnFirstFrame()
    {
        _collider = RequireComponent<BoxCollider>();
        _collider.Enabled = false;
        _currentRoomIndex = _adventureModel.RoomIndex.Value;
        _adventureModel.Door.Value = this;
        _adventureModel.IsRoomFinished.Where(isFinished => isFinished).SubscribeTask(_ => OpenLater()).AddTo(this);
    }

    private async Task OpenLater()
    {
        await Wait.Seconds(delay, this);
        OpenDoor();
    }

    private void CheckProceed(Collider other)
    {
        if (!_adventureModel.IsRoomFinished.Value || _alreadyTried)
            return;
        // The index kept from the first frame stops matching once the run has moved on, so a door
        // of an earlier room does nothing.
        if (_adventureModel.RoomIndex.Value != _currentRoomIndex || other.GetComponent<CatController>() is null)
            return;

        _analytics.EnterRoomGate(_adventureModel.StageId, _adventureModel.CurrentStageRoom.SpawnerId);
        // Set before the load, because further stay contacts would otherwise request another room.
        _alreadyTried = true;
        _combatManager.LoadNextRoom();
    }
}
