/*
 * Fills the slots from the front in every frame, in the order of the leader's buff list, and hides
 * the rest. Visible buffs beyond the last slot are left out.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Run.Display;

/// <summary>The leader's buffs that are meant to be seen, as many as there are slots.</summary>
public sealed class BuffInfoUI : BwUI
{
    public CatBuffUI[] UI_CatBuffUI = [];

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    /// <summary>
    /// Without a leader OnUpdate leaves the slots alone, so they must start hidden.
    /// </summary>
    protected override void OnFirstFrame() => HideFrom(0);

    protected override void OnUpdate()
    {
        if (_adventureModel.CatLeader.Value.OrNull()?.Agent is not CombatAgent leader)
            return;

        var used = 0;
        foreach (var buff in leader.BuffList)
        {
            if (!buff.isBuffVisibleToPlayerUI || used == UI_CatBuffUI.Length)
                continue;

            var slot = UI_CatBuffUI[used++];
            slot.SetActive(true);
            slot.SetData(buff);
        }
        HideFrom(used);
    }

    /// <summary>
    /// When all slots are used, first equals the length and the span is empty.
    /// </summary>
    private void HideFrom(int first)
    {
        foreach (var slot in UI_CatBuffUI.AsSpan(first))
            slot.SetActive(false);
    }
}
