/*
 * Base for town objects that react to the leader's presence. A contact counts only if the other
 * collider carries a CatController; it then switches the ring and calls the matching leader hook.
 * OnVisited is a separate hook that the contact methods do not call, so walking into the trigger
 * is not by itself a visit.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Physics;

namespace Velmora.Client.Town.Buildings;

/// <summary>An object of the town that notices the leader walking into its trigger.</summary>
public abstract class TownInteractable : Component, IContactListener
{
    public Node? radius_idle;
    public Node? radius_active;

    public void OnContactEnter(Collider other)
    {
        if (other.GetComponent<CatController>() is not { } leader)
            return;

        ShowRing(isActive: true);
        OnLeaderEnter(leader);
    }

    public void OnContactExit(Collider other)
    {
        if (other.GetComponent<CatController>() is not { } leader)
            return;

        ShowRing(isActive: false);
        OnLeaderExit(leader);
    }

    public virtual void OnVisited() { }

    protected virtual void OnLeaderEnter(CatController leader) { }

    protected virtual void OnLeaderExit(CatController leader) { }

    private void ShowRing(bool isActive)
    {
        // The rings work only as a pair: with either one unassigned, neither is touched.
        if (radius_idle is null || radius_active is null)
            return;

        radius_idle.SetActive(!isActive);
        radius_active.SetActive(isActive);
    }
}
