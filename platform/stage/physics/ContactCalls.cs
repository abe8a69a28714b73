namespace Stage;

/// <summary>
/// Tells the components of an object about a contact, through one kind of handler: the callbacks for a contact
/// that begins, goes on and ends. Made with its space, so that reporting allocates nothing.
/// </summary>
internal sealed class ContactCalls<THandler, TArg>(
    Action<THandler, TArg> enter,
    Action<THandler, TArg> stay,
    Action<THandler, TArg> exit)
    where THandler : class
{
    /// <summary>
    /// Calls every enabled handler on the object, if it is still live and active, with the callback for the kind
    /// of change; what one handler throws is logged and the others are still called.
    /// </summary>
    public void Notify(SceneObject obj, TArg arg, ContactKind kind)
    {
        if (obj.Destroyed || !obj.ActiveInHierarchy)
        {
            return;
        }
        var call = kind switch
        {
            ContactKind.Enter => enter,
            ContactKind.Stay => stay,
            _ => exit,
        };
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not THandler handler || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }
}
