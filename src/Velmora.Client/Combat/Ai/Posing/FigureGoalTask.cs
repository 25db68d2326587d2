using Velmora.Engine.Animation;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Waits for an animator's next goal pass and turns a part of its figure towards an object there.</summary>
public abstract class FigureGoalTask : AnimatorTask
{
    private readonly Action _onGoalPass;
    private Animator? _listenedTo;
    private bool _isSet;

    protected FigureGoalTask() => _onGoalPass = OnGoalPass;

    protected abstract void SetGoal(Figure figure);

    protected sealed override void Begin(Animator driven)
    {
        (_listenedTo, _isSet) = (driven, false);
        driven.GoalPass += _onGoalPass;
    }

    protected sealed override bool Drive(Animator driven) => _isSet;

    protected sealed override void OnStop()
    {
        _listenedTo?.GoalPass -= _onGoalPass;
        _listenedTo = null;
    }

    private void OnGoalPass()
    {
        if (_listenedTo?.Figure is { } figure)
            SetGoal(figure);
        _isSet = true;
    }
}
