/*
 * Collects cheat functions by reflection and wraps them for calling. GetMethods goes through the
 * assemblies in order, gets the marked static functions of each from GetMethodsWithAssembly,
 * optionally drops those that take parameters, and hands the rest to AddMethods. Each call scans
 * afresh and returns new MethodCall objects, so argument values set on earlier ones do not carry
 * over.
 */
using System.Reflection;
using Orvane.Programming;

namespace Orvane.DebugTools;

/// <summary>Finds the functions that carry a cheat declaration in the game's assembly and the framework.</summary>
public static class Methods
{
    public static readonly List<string> m_NamespacesToExclude = ["Orvane.GameTemplate.Snippets"];

    /// <summary>The assemblies scanned, in order: the game's, then the framework.</summary>
    public static List<string> m_Assemblies => [GameAssembly.Name, "Orvane"];

    public static List<MethodCall> GetMethods(bool onlyWithoutParameters = false)
    {
        var calls = new List<MethodCall>();
        foreach (var assemblyName in m_Assemblies)
        {
            var found = new List<MethodInfo>(GetMethodsWithAssembly(assemblyName, m_NamespacesToExclude));
            if (onlyWithoutParameters)
            {
                var i = 0;
                while (i < found.Count)
                {
                    if (found[i].GetParameters().Length > 0)
                    {
                        // The next function slides into position i, so the index advances only
                        // when nothing is removed.
                        found.RemoveAt(i);
                    }
                    else
                    {
                        i++;
                    }
                }
            }
            AddMethods(calls, found);
        }
        return calls;
    }

    public static MethodInfo[] GetMethodsWithAssembly(string assemblyName, IEnumerable<string> namespacesToExclude)
    {
        try
        {
            // Single throws InvalidOperationException when no loaded assembly, or more than one,
            // has this name; the catch below turns that into an empty result, and the other
            // assembly is still scanned.
            var assembly = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assemblyName);
            IEnumerable<Type> types = assembly.GetTypes();
            foreach (var excluded in namespacesToExclude)
            {
                // Compares a plain prefix of the full type name, so nested namespaces are excluded
                // as well.
                types = types.Where(t => !(t.FullName ?? t.Name).StartsWith(excluded, StringComparison.Ordinal));
            }
            const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // The query runs at ToArray, inside the try, so type-loading errors raised while
            // members are examined are caught too. IsDefined also matches attributes derived from
            // CheatAttributeBase, and it does not construct them.
            return types
                .SelectMany(t => t.GetMethods(flags))
                .Where(m => m.IsDefined(typeof(CheatAttributeBase), inherit: true))
                .ToArray();
        }
        catch (Exception e) when (e is InvalidOperationException or ReflectionTypeLoadException or TypeLoadException or FileNotFoundException or NotSupportedException)
        {
            return [];
        }
    }

    public static void AddMethods(List<MethodCall> methodsCall, IEnumerable<MethodInfo> methodsInfo)
    {
        foreach (var method in methodsInfo)
        {
            methodsCall.Add(new MethodCall(method));
        }
    }
}
