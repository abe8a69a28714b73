using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// Compiles the code of a scene's assemblies on a thread of its own while the scene waits to be shown, so that the
/// first frames after it activates run code that is ready rather than stopping to compile it. Each assembly is
/// compiled once in a process; nothing of it runs.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly HashSet<Assembly> s_started = [];
    private static readonly Lock s_gate = new();

    /// <summary>Starts compiling the assemblies that the components of these trees come from.</summary>
    public static void Start(IReadOnlyList<SceneObject> roots)
    {
        var assemblies = new HashSet<Assembly>();
        foreach (var root in roots)
        {
            Collect(root, assemblies);
        }
        lock (s_gate)
        {
            assemblies.ExceptWith(s_started);
            s_started.UnionWith(assemblies);
        }
        if (assemblies.Count == 0)
        {
            return;
        }
        var thread = new Thread(() => Compile(assemblies)) { Name = "code warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Collect(SceneObject obj, HashSet<Assembly> assemblies)
    {
        foreach (var component in obj.ComponentList)
        {
            assemblies.Add(component.GetType().Assembly);
        }
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.Owner, assemblies);
        }
    }

    private static void Compile(IEnumerable<Assembly> assemblies)
    {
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
                if (type.ContainsGenericParameters)
                {
                    continue;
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
