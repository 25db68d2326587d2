using Velmora.Engine.Ui;

namespace Velmora.Client.Run.Rooms;

/// <summary>A sign by the door, with the room's number and a warning when a boss waits behind it.</summary>
public sealed class RoomLevelSign : Component
{
    public Label stage = null!;
    public Node OBJ_Normal = null!;
    public Node OBJ_Boss = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    /// <summary>Shows only the digits.</summary>
    public void SetText(string value) => stage.Text = string.Concat(value.Where(char.IsAsciiDigit));

    protected override void OnFirstFrame()
    {
        var next = _adventureModel.RoomIndex.Value + 1;
        SetText(next.ToString(CultureInfo.InvariantCulture));
        if (_adventureModel.IsLastRoom())
        {
            Node.SetActive(false);
            return;
        }

        var step = _adventureModel.StageRow?.StageRoom.Row[_adventureModel.StageRooms[next].StageRoomElemIndex];
        OBJ_Boss.SetActive(step is { BossStage: true });
        OBJ_Normal.SetActive(!OBJ_Boss.ActiveSelf);
    }
}
