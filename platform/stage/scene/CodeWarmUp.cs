using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// Compiles the code of a scene's assemblies on a thread of its own while the scene waits to be shown, so that the
/// first frames after it activates run code that is ready rather than stopping to compile it. The types of the
/// scene's own components go first, since activation calls them at once, then the rest of their assemblies. Each
/// assembly is compiled once in a process; nothing of it runs.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly HashSet<Assembly> s_started = [];
    private static readonly Lock s_gate = new();

    /// <summary>Starts compiling the assemblies that the components of these trees come from.</summary>
    public static void Start(IReadOnlyList<SceneObject> roots)
    {
        var components = new HashSet<Type>();
        foreach (var root in roots)
        {
            Collect(root, components);
        }
        var assemblies = components.Select(t => t.Assembly).ToHashSet();
        lock (s_gate)
        {
            assemblies.ExceptWith(s_started);
            s_started.UnionWith(assemblies);
        }
        if (assemblies.Count == 0)
        {
            return;
        }
        components.RemoveWhere(t => !assemblies.Contains(t.Assembly));
        var thread = new Thread(() => Compile(components, assemblies)) { Name = "code warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Collect(SceneObject obj, HashSet<Type> components)
    {
        foreach (var component in obj.ComponentList)
        {
            components.Add(component.GetType());
        }
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.Owner, components);
        }
    }

    private static void Compile(IEnumerable<Type> components, IEnumerable<Assembly> assemblies)
    {
        foreach (var type in components)
        {
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                Compile(t);
            }
        }
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (var type in types)
            {
                Compile(type);
            }
        }
    }

    // A method compiled already, as a component's are by the time its assembly comes round, is passed over quickly.
    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }
        foreach (var method in type.GetMethods(Declared))
        {
            Prepare(method);
        }
        foreach (var constructor in type.GetConstructors(Declared))
        {
            if (!constructor.IsStatic)
            {
                Prepare(constructor);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
        {
            return;
        }
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // A method the runtime cannot compile ahead of its first call is compiled then, as any other would be.
        }
    }
}
