/*
 * Runs authored calls by reflection: the event walks its list, and each call resolves its target
 * through the exposed property table, looks up a public instance method by name and parameter
 * type, and passes the matching stored argument. Failures inside a call are thrown and caught by
 * the event, one call at a time. A separate path, UnlinkDuplicateReferences, gives repeated
 * exposed names their own bindings in the director. It relies on one set of seen names shared by
 * the calls it visits.
 */
using System.Reflection;
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>
/// An authored list of method calls on scene objects that a timeline reaches by exposed names: each call names
/// its target, a public method and one argument of a fixed kind.
/// </summary>
[Serializable]
public class EventWithSceneReferences
{
    public string m_TypeName = string.Empty;
    public List<Call> m_Calls = [];

    /// <summary>Runs every call in order; one that fails is logged and the others still run.</summary>
    public void Invoke(IExposedPropertyTable context)
    {
        foreach (var call in m_Calls)
        {
            try
            {
                call.Invoke(context);
            }
            catch (Exception e)
            {
                // Reflection wraps an exception thrown by the called method, so the inner one is
                // logged as the real cause; failures to resolve the target or method arrive
                // unwrapped.
                var cause = (e as TargetInvocationException)?.InnerException ?? e;
                Debug.LogError(string.Concat("[UTA] Error while playing event method ", call.m_MethodName, " on object ", call.m_Target.ExposedName), cause);
            }
        }
    }

    /// <summary>
    /// The set carries names across calls, and across events when the caller passes the same one,
    /// so the first user of a name keeps it and later users are rebound.
    /// </summary>
    public void UnlinkDuplicateReferences(PlayableDirector director, HashSet<string> referencesName)
    {
        foreach (var call in m_Calls)
        {
            call.UnlinkDuplicateReferences(director, referencesName);
        }
    }

    /// <summary>One method call of an event.</summary>
    [Serializable]
    public class Call
    {
        public ListenerCallState m_CallState = ListenerCallState.RuntimeOnly;
        public ExposedReference<SceneObject> m_Target;
        public string m_MethodName = string.Empty;
        public PersistentListenerMode m_Mode = PersistentListenerMode.Void;
        public Arguments m_Arguments = new();

        public void Invoke(IExposedPropertyTable context)
        {
            var target = ResolveTarget(context) ?? throw new InvalidOperationException("the target does not resolve to a scene object");
            var parameters = ParameterTypes();
            // The parameter types take part in the lookup, so the mode selects among overloads of
            // the same name.
            var method = target.GetType().GetMethod(m_MethodName, BindingFlags.Public | BindingFlags.Instance, null, parameters, null)
                ?? throw new MissingMethodException(target.GetType().Name, m_MethodName);
            var declared = method.GetParameters();
            if (declared.Length == 0)
            {
                method.Invoke(target, null);
                return;
            }
            // The value is chosen by the found method's declared parameter, not by the mode; a
            // type other than the four simple ones is resolved as an object reference.
            var type = declared[0].ParameterType;
            object? argument = type == typeof(int) ? m_Arguments.m_IntArgument
                : type == typeof(string) ? m_Arguments.m_StringArgument
                : type == typeof(float) ? m_Arguments.m_FloatArgument
                : type == typeof(bool) ? m_Arguments.m_BoolArgument
                : ResolveObject(m_Arguments.m_ObjectArgument, type, context);
            method.Invoke(target, [argument]);
        }

        public void UnlinkDuplicateReferences(PlayableDirector director, HashSet<string> referencesName)
        {
            // The target goes first, so if the argument uses the same name within this call, the
            // argument is the one that gets a new name.
            m_Target = Unlink(director, referencesName, m_Target);
            m_Arguments.m_ObjectArgument = Unlink(director, referencesName, m_Arguments.m_ObjectArgument);
        }

        /// <summary>A fresh name bound in the director to the object that the given reference resolves to.</summary>
        public ExposedReference<SceneObject> DuplicateExposedReference(PlayableDirector director, HashSet<string> referencesName, ExposedReference<SceneObject> exposedReference)
        {
            // The new name is bound to the same object before it is returned, so the new reference
            // resolves as the old binding did. Adding it to the set marks it as taken for later
            // calls.
            var name = Guid.NewGuid().ToString("N");
            director.SetReferenceValue(name, director.GetReferenceValue(exposedReference.ExposedName, out _));
            referencesName.Add(name);
            return new ExposedReference<SceneObject>(name);
        }

        private ExposedReference<SceneObject> Unlink(PlayableDirector director, HashSet<string> seen, ExposedReference<SceneObject> reference)
        {
            var name = reference.ExposedName;
            // Add returns false for a name already seen. If two calls both use "door", the first
            // keeps it and the second gets a fresh name bound to the same object. Empty names have
            // no binding to separate and stay as they are.
            if (string.IsNullOrEmpty(name) || seen.Add(name))
            {
                return reference;
            }
            return DuplicateExposedReference(director, seen, reference);
        }

        /// <summary>The target, which may be bound as an object or as one of its components.</summary>
        private object? ResolveTarget(IExposedPropertyTable context)
        {
            var bound = context.GetReferenceValue(m_Target.ExposedName ?? string.Empty, out var valid);
            // The default is used only when the table reports the name as not valid; a valid name
            // bound to null stays null, and Invoke then throws.
            return valid ? bound : m_Target.DefaultValue;
        }

        private Type[] ParameterTypes() => m_Mode switch
        {
            PersistentListenerMode.Object => [Type.GetType(m_Arguments.m_ObjectArgumentAssemblyTypeName, throwOnError: true)!],
            PersistentListenerMode.Int => [typeof(int)],
            PersistentListenerMode.Float => [typeof(float)],
            PersistentListenerMode.String => [typeof(string)],
            PersistentListenerMode.Bool => [typeof(bool)],
            _ => Type.EmptyTypes,
        };

        private static object? ResolveObject(ExposedReference<SceneObject> reference, Type wanted, IExposedPropertyTable context)
        {
            var bound = context.GetReferenceValue(reference.ExposedName ?? string.Empty, out var valid);
            object? value = valid ? bound : reference.DefaultValue;
            // The order matters: a value that already fits is passed as it is before any
            // conversion is tried. A scene object then yields its first component of the wanted
            // type, or null if it has none, and a component yields its owner when a scene object
            // is wanted. Anything else goes on unchanged, leaving reflection to accept or reject
            // it.
            return value switch
            {
                null => null,
                _ when wanted.IsInstanceOfType(value) => value,
                SceneObject obj => obj.Components.FirstOrDefault(wanted.IsInstanceOfType),
                Component c when wanted == typeof(SceneObject) => c.Owner,
                _ => value,
            };
        }
    }

    /// <summary>The argument values of a call, one per kind.</summary>
    [Serializable]
    public class Arguments
    {
        public int m_IntArgument;
        public float m_FloatArgument;
        public string m_StringArgument = string.Empty;
        public string m_ObjectArgumentAssemblyTypeName = string.Empty;
        public bool m_BoolArgument;
        public ExposedReference<SceneObject> m_ObjectArgument;
    }
}
