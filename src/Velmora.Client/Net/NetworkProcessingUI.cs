namespace Velmora.Client.Net;

/// <summary>Covers the whole screen and swallows input while the game waits for something.</summary>
public sealed class NetworkProcessingUI : BwUI
{
    public const string Address = "UI/NetworkProcessingUI.prefab";

    public Node OBJ_Spinner = null!;
    public Canvas canvas = null!;

    public bool IsShowing => canvas.Enabled;

    public void Show(bool showSpinner)
    {
        canvas.Enabled = true;
        OBJ_Spinner.SetActive(showSpinner);
    }

    public void Hide()
    {
        canvas.Enabled = false;
        OBJ_Spinner.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Hide();
    }
}
