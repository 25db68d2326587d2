/*
 * Holds the controller's parameters as one float each, whatever their kind, so that transitions
 * can test them all as numbers. Access by name hashes it and ends in the SetFloat or GetFloat that
 * takes a hash, which adopts the current controller before it touches the array. After a step has
 * tested the values, the triggers marked as spent go back to 0.
 */
namespace Velmora.Engine.Animation;

// Parameters are reached by name, or by AnimatorParameter.HashOf(name).
public sealed partial class Animator
{
    private float[] _values = [];
    private bool[] _spent = [];
    private int _triggerTurn;

    public IReadOnlyList<AnimatorParameter> Parameters => controller?.Parameters ?? [];

    public void SetTrigger(string name) => SetTrigger(AnimatorParameter.HashOf(name));

    /// <summary>
    /// Each call stores a higher number than the last (1, 2, 3), so setting a trigger twice still
    /// counts as a change and wakes a resting animator. The number is never 0 here, so the
    /// condition 'name' holds.
    /// </summary>
    public void SetTrigger(int hash) => SetFloat(hash, ++_triggerTurn);

    public void ResetTrigger(string name) => SetFloat(name, 0);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetInteger(int hash, int value) => SetFloat(hash, value);

    public void SetFloat(string name, float value) => SetFloat(AnimatorParameter.HashOf(name), value);

    public void SetFloat(int hash, float value)
    {
        // IndexOf comes first because it may replace _values for a new controller. An unchanged
        // value must not wake an animator at rest.
        if (IndexOf(hash) is not (>= 0 and var index) || _values[index] == value)
            return;
        _values[index] = value;
        _isAtRest = false;
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public float GetFloat(string name) => GetFloat(AnimatorParameter.HashOf(name));

    public float GetFloat(int hash) => IndexOf(hash) is >= 0 and var index ? _values[index] : 0;

    /// <summary>Takes another animator's speed and the values of its parameters, but none of its triggers.</summary>
    public void CopySettingsFrom(Animator other)
    {
        Speed = other.Speed;
        foreach (var parameter in Parameters)
        {
            // A parameter that the other animator lacks reads as 0, and that 0 overwrites the
            // value here.
            if (parameter.Kind != ParameterKind.Trigger)
                SetFloat(parameter.Hash, other.GetFloat(parameter.Hash));
        }
    }

    private int IndexOf(int hash)
    {
        Prepare();
        return _playing?.IndexOf(hash) ?? -1;
    }

    /// <summary>
    /// Runs after all layers have followed their transitions, so a trigger spent by one layer keeps
    /// its value for the next.
    /// </summary>
    private void ClearSpentTriggers()
    {
        for (var i = 0; i < _spent.Length; i++)
        {
            if (_spent[i])
                (_values[i], _spent[i]) = (0, false);
        }
    }

    private void ResetTriggers()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            // While _playing is null _values is empty, so this is not reached.
            if (_playing!.ParameterList[i].Kind == ParameterKind.Trigger)
                _values[i] = 0;
        }
    }
}
