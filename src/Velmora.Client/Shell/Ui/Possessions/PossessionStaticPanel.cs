/*
 * Fills the cells already placed under its node in order, and switches off the spare ones;
 * possessions beyond the last cell are not shown.
 */
namespace Velmora.Client.Shell.Ui.Possessions;

/// <summary>Shows as many possessions as its template has cells for.</summary>
[AutoMapping]
public sealed class PossessionStaticPanel : BwUI
{
    /// <summary>
    /// Found once and kept, because UpdateData switches cells off and a later search for active
    /// ones would miss them.
    /// </summary>
    private List<PossessionItem> Items =>
        field ??= GetComponentsInChildren<PossessionItem>(includeInactive: true).FindAll(cell => cell.Node.ActiveSelf);

    public void UpdateData(IReadOnlyList<Possession> possessions)
    {
        foreach (var (index, cell) in Items.Index())
        {
            if (index < possessions.Count)
                cell.UpdateData(possessions[index]);
            cell.SetActive(index < possessions.Count);
        }
    }
}
