/*
 * Exposes the back button as WhenReturn and keeps the building list from scrolling while a
 * tutorial is being processed.
 */
using Velmora.Client.Progression.Tutorials;

namespace Velmora.Client.Town.Buildings;

/// <summary>The page that lists the buildings.</summary>
public sealed class BuildingTabUI : BwTab
{
    public Button BTN_Building_Back = null!;

    [Field]
    private readonly ScrollView _buildingScroll = null!;

    [Inject]
    private readonly CatTutorialManager _tutorial = null!;

    public Observable<Unit> WhenReturn => BTN_Building_Back.WhenClicked;

    /// <summary>
    /// Polled on each update, so scrolling comes back by itself once the tutorial stops processing.
    /// </summary>
    protected override void OnUpdate() => _buildingScroll.Enabled = !_tutorial.IsProcessing().CurrentValue;
}
