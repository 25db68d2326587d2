/*
 * Reacts to a camera focus on an agent. The first progress call darkens the scene and enlarges and
 * raises the agent's look, and the end of the focus puts all of that back.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Run.Cameras;

/// <summary>Lifts an agent out of a darkened, slowed room for the moment in which its special begins.</summary>
internal sealed class SpecialFocus(CombatAgent agent, AdventureModel? run) : IFocusObserver
{
    private const float Growth = 1.25f;
    private const int RaisedOrder = 3;
    private const float SlowestSpeed = 0.75f;

    private bool _hasBegun;
    private AgentHolder? _look;
    private Vector3 _scale;

    public void OnProgress(float progress)
    {
        if (!_hasBegun)
            Begin();
        // Time runs at 0.75 when progress is 0, at 0.875 halfway, and nears full speed as the
        // focus runs out.
        run?.CameraFocusTimeSpeed.Value = float.Lerp(SlowestSpeed, 1, progress);
    }

    public void OnEnded()
    {
        // A focus cut short during its delay has changed nothing, so nothing is put back.
        if (!_hasBegun)
            return;

        run?.CameraFocusTimeSpeed.Value = 1;
        run?.Fog.Value?.ApplyToScene();
        if (!_look.IsAlive())
            return;

        _look.Node.LocalScale = _scale;
        _look.SetSortingOrder(0);
    }

    private void Begin()
    {
        _hasBegun = true;
        run?.Fog.Value?.ApplyDarkBackground();
        _look = agent.AgentHolder;
        if (!_look.IsAlive())
            return;

        _scale = _look.Node.LocalScale;
        _look.Node.LocalScale *= Growth;
        _look.SetSortingOrder(RaisedOrder);
    }
}
