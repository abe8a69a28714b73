/*
 * Calls a component's method for an animation event, passing the float, int, string, whole event
 * or nothing according to the delegate's type.
 */
namespace Stage;

/// <summary>A method found by an event's name on one component, made into a delegate once.</summary>
internal readonly record struct EventReceiver(Component Component, Delegate Call)
{
    public void Invoke(AnimationEvent e)
    {
        try
        {
            // A delegate of another type matches no case and is not called.
            switch (Call)
            {
                case Action a:
                    a();
                    break;
                case Action<float> f:
                    f(e.FloatParameter);
                    break;
                case Action<int> i:
                    i(e.IntParameter);
                    break;
                case Action<string> s:
                    s(e.StringParameter);
                    break;
                case Action<AnimationEvent> whole:
                    whole(e);
                    break;
            }
        }
        catch (Exception ex)
        {
            // Logged against the component and not rethrown, so the caller carries on.
            Log.Exception(ex, Component);
        }
    }
}
