/*
 * Pairs a reflected function with an argument array in parameter order, prefilled with defaults.
 */
using System.Reflection;

namespace Orvane.DebugTools;

/// <summary>A declared cheat function with a slot per parameter.</summary>
public class MethodCall
{
    public MethodCall(MethodInfo method)
    {
        Method = method;
        var parameters = method.GetParameters();
        ParameterValues = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            // Gives an int parameter 0 and a string parameter null, so each slot fits its type.
            ParameterValues[i] = type.IsValueType ? Activator.CreateInstance(type) : null;
        }
    }

    public MethodInfo Method { get; }

    public object?[] ParameterValues { get; }
}
