namespace Stage;

/// <summary>Looking up the body that carries a collider, for either kind of body.</summary>
internal static class ContactBodies
{
    /// <summary>The live body of that kind on the object or its nearest parent that has one.</summary>
    public static TBody? Nearest<TBody>(SceneObject obj)
        where TBody : Component, IContactBody
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.Owner.ComponentList)
            {
                if (c is TBody { Live: true } body)
                {
                    return body;
                }
            }
        }
        return null;
    }
}
