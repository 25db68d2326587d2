/*
 * Shows the victory or the defeat node as its parameter says, and keeps the run paused from
 * showing until hiding. It answers with no choice: ResultChain waits for it to end and then loads
 * the town.
 */
namespace Velmora.Client.Run.Results;

/// <summary>Victory or defeat against another player's team.</summary>
[Popup("UI/Popup/PvpResultPopup.prefab")]
public sealed class PvpResultPopup : BwPopup<PvpResultPopup.Parameter, Unit, PvpResultPopup>
{
    public Node OBJ_Victory = null!;
    public Node OBJ_Defeat = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    protected override void OnShowing()
    {
        OBJ_Victory.SetActive(_parameter.didPlayerWin);
        OBJ_Defeat.SetActive(!_parameter.didPlayerWin);
        _adventureModel.IsPause.Value = true;
    }

    protected override void OnHiding() => _adventureModel.IsPause.Value = false;

    /// <summary>How the fight ended.</summary>
    public sealed record Parameter(bool didPlayerWin);
}
