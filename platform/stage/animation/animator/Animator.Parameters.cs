/*
 * Stores the live values of the controller's parameters and answers what state playback asks of
 * them. BuildParameters lays out three parallel arrays with a slot for every parameter, and a
 * table leads from a name's hash to its slot; triggers share the bool array. The public getters
 * and setters go through Find, which checks the type and warns, while Holds, Consume and SpeedOf
 * look names up themselves and stay silent.
 */
namespace Stage;

public sealed partial class Animator
{
    private readonly Dictionary<int, int> _parameterIndex = [];
    private AnimatorParameter[] _parameters = [];
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _bools = [];

    /// <summary>The controller's parameters, in order, with their types and defaults.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public float GetFloat(string name) => Find(StringToHash(name), AnimatorParameterType.Float, out var i) ? _floats[i] : 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value)
    {
        if (Find(id, AnimatorParameterType.Float, out var i))
        {
            _floats[i] = value;
        }
    }

    public int GetInteger(string name) => Find(StringToHash(name), AnimatorParameterType.Int, out var i) ? _ints[i] : 0;

    public void SetInteger(int id, int value)
    {
        if (Find(id, AnimatorParameterType.Int, out var i))
        {
            _ints[i] = value;
        }
    }

    public bool GetBool(string name) => Find(StringToHash(name), AnimatorParameterType.Bool, out var i) && _bools[i];

    public void SetBool(int id, bool value)
    {
        if (Find(id, AnimatorParameterType.Bool, out var i))
        {
            _bools[i] = value;
        }
    }

    public void SetTrigger(int id)
    {
        if (Find(id, AnimatorParameterType.Trigger, out var i))
        {
            _bools[i] = true;
        }
    }

    public void ResetTrigger(int id)
    {
        if (Find(id, AnimatorParameterType.Trigger, out var i))
        {
            _bools[i] = false;
        }
    }

    /// <summary>Whether a trigger is set and waiting for a transition to use it.</summary>
    public bool IsTriggerSet(string name) => Find(StringToHash(name), AnimatorParameterType.Trigger, out var i) && _bools[i];

    /// <summary>
    /// Gives false for an unknown id and for a type mismatch alike, so getters fall back to 0 or
    /// false and setters do nothing. The match is exact: SetBool on a trigger is refused. Without a
    /// controller, an unknown id passes without a warning.
    /// </summary>
    private bool Find(int id, AnimatorParameterType type, out int index)
    {
        if (!_parameterIndex.TryGetValue(id, out index))
        {
            if (_controller is not null)
            {
                Log.Warning($"{Owner?.Path}: the animator has no parameter with id {id}", this);
            }
            return false;
        }
        if (_parameters[index].Type != type)
        {
            Log.Warning($"{Owner?.Path}: parameter {_parameters[index].Name} is a {_parameters[index].Type}, not a {type}", this);
            return false;
        }
        return true;
    }

    private void BuildParameters()
    {
        _parameterIndex.Clear();
        var source = _controller?.Source.Parameters;
        _parameters = source is null ? [] : [.. source];
        _floats = new float[_parameters.Length];
        _ints = new int[_parameters.Length];
        _bools = new bool[_parameters.Length];
        for (var i = 0; i < _parameters.Length; i++)
        {
            // If two parameters share a hash, the later one takes the entry.
            _parameterIndex[_parameters[i].NameHash] = i;
        }
        // The fresh arrays hold zeros, so the defaults must be copied in; values set before a
        // rebuild are lost.
        ResetParameters();
    }

    private void ResetParameters()
    {
        for (var i = 0; i < _parameters.Length; i++)
        {
            _floats[i] = _parameters[i].DefaultFloat;
            _ints[i] = _parameters[i].DefaultInt;
            _bools[i] = _parameters[i].DefaultBool;
        }
    }

    private bool Holds(in AnimatorCondition condition)
    {
        if (!_parameterIndex.TryGetValue(StringToHash(condition.Parameter), out var i))
        {
            // An unknown parameter fails every mode, IfNot and NotEqual included, so its
            // transition is not taken.
            return false;
        }
        var p = _parameters[i];
        // Every type is compared as a float: a bool or trigger counts as 1 or 0, and an int beyond
        // 16,777,216 may be rounded, so 16,777,217 equals a threshold of 16,777,216.
        var value = p.Type switch
        {
            AnimatorParameterType.Float => _floats[i],
            AnimatorParameterType.Int => _ints[i],
            _ => _bools[i] ? 1f : 0f,
        };
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>A transition that is taken uses up the triggers it tested.</summary>
    private void Consume(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
        {
            if (_parameterIndex.TryGetValue(StringToHash(c.Parameter), out var i) && _parameters[i].Type == AnimatorParameterType.Trigger)
            {
                // Cleared whatever mode the condition used. The layers share their triggers, so a
                // layer stepped later no longer sees this one.
                _bools[i] = false;
            }
        }
    }

    /// <summary>
    /// A state speed of 2 with a parameter at 0.5 gives 1; a result of 0 holds the state still, and
    /// a negative one runs it backwards. A parameter that is missing or not a float leaves the
    /// state's own speed.
    /// </summary>
    private float SpeedOf(AnimatorState state)
    {
        var speed = state.Speed;
        if (state.SpeedParameter is { } name && _parameterIndex.TryGetValue(StringToHash(name), out var i)
            && _parameters[i].Type == AnimatorParameterType.Float)
        {
            speed *= _floats[i];
        }
        return speed;
    }
}
