using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// Compiles the code of a scene's assemblies on threads of its own while the scene waits to be shown, so that the
/// first frames after it activates run code that is ready rather than stopping to compile it. The types of the
/// scene's own components go first, since activation calls them at once, then the rest of their assemblies, then
/// the generic code that their code names with its own type arguments (a dictionary keyed by one of the engine's
/// value types, a query over a list of the game's structures), which has no compiled form until it is first called.
/// Besides the components' own assemblies it takes those they use that are built on the engine, and any a host has
/// included for its back end. Each assembly is compiled once in a process, by up to two threads set below the
/// game's priority; nothing of it runs.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // How many calls out to another type the warm-up follows generic code from the assemblies' own: far enough to
    // reach the helpers a collection's or a query's methods call in turn, not so far that it compiles the class
    // library at large.
    private const int GenericDepth = 4;

    private static readonly Dictionary<Assembly, Task> s_started = [];
    private static readonly HashSet<Assembly> s_included = [];
    private static readonly Lock s_gate = new();

    // Enough threads to have the work done while a scene waits, few enough to leave the world's, the audio's and
    // the loads' threads their cores.
    private static readonly int s_workers = Math.Clamp(Environment.ProcessorCount - 2, 1, 2);

    /// <summary>
    /// Has every warm-up from now on take this assembly too, as a host does for its back end, which draws each
    /// frame of a scene although no scene's code names it.
    /// </summary>
    public static void Include(Assembly assembly)
    {
        lock (s_gate)
        {
            s_included.Add(assembly);
        }
    }

    /// <summary>
    /// Starts compiling the assemblies that the components of these trees come from, and returns when the work on
    /// each of them is done, whichever scene started it.
    /// </summary>
    public static Task Start(IReadOnlyList<SceneObject> roots)
    {
        var components = new HashSet<Type>();
        foreach (var root in roots)
        {
            Collect(root, components);
        }
        lock (s_gate)
        {
            var fresh = new HashSet<Assembly>();
            var waits = new List<Task>();
            void Take(Assembly assembly)
            {
                if (s_started.TryGetValue(assembly, out var started))
                {
                    waits.Add(started);
                }
                else
                {
                    fresh.Add(assembly);
                }
            }
            foreach (var assembly in components.Select(t => t.Assembly).Distinct())
            {
                Take(assembly);
            }
            foreach (var assembly in fresh.ToList())
            {
                foreach (var used in BuiltOnTheEngine(assembly))
                {
                    Take(used);
                }
            }
            foreach (var assembly in s_included)
            {
                Take(assembly);
            }
            if (fresh.Count > 0)
            {
                components.RemoveWhere(t => !fresh.Contains(t.Assembly));
                var pass = new Pass(fresh);
                foreach (var assembly in fresh)
                {
                    s_started[assembly] = pass.Done;
                }
                waits.Add(pass.Done);
                pass.Start(components);
            }
            return Task.WhenAll(waits);
        }
    }

    // The assemblies an assembly uses that use the engine in turn, as a layer of services beside it does; the class
    // library and the packages below the engine come compiled ahead of time or are reached only through it.
    private static IEnumerable<Assembly> BuiltOnTheEngine(Assembly assembly)
    {
        var engine = typeof(CodeWarmUp).Assembly.GetName().Name;
        foreach (var name in assembly.GetReferencedAssemblies())
        {
            Assembly used;
            try
            {
                used = Assembly.Load(name);
            }
            catch (Exception e) when (Unloadable(e))
            {
                continue;
            }
            if (used.GetReferencedAssemblies().Any(r => r.Name == engine))
            {
                yield return used;
            }
        }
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

    /// <summary>
    /// One warm-up's work: a queue of methods to compile, shared by its threads, each of which queues what the
    /// method it compiled calls; the work is done when the queue is empty and no thread is still on a method.
    /// </summary>
    private sealed class Pass(HashSet<Assembly> assemblies)
    {
        private readonly ConcurrentQueue<(MethodBase Method, int Depth)> _queue = new();
        // By the runtime's handle: the instantiations over reference types share one method, compiled once.
        private readonly ConcurrentDictionary<nint, byte> _compiled = new();
        private readonly ConcurrentDictionary<Type, byte> _made = new();
        private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _unfinished;
        private int _working;

        public Task Done => _done.Task;

        // The components' own types go first, since activation calls them at once, then the rest of the assemblies.
        public void Start(IEnumerable<Type> components)
        {
            foreach (var type in components)
            {
                for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                {
                    Queue(t);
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
                    Queue(type);
                }
            }
            _working = s_workers;
            for (var i = 0; i < s_workers; i++)
            {
                new Thread(Work) { Name = "code warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
            }
        }

        private void Work()
        {
            var wait = new SpinWait();
            while (Volatile.Read(ref _unfinished) > 0)
            {
                if (_queue.TryDequeue(out var next))
                {
                    Compile(next.Method, next.Depth);
                    Interlocked.Decrement(ref _unfinished);
                    wait.Reset();
                }
                else
                {
                    wait.SpinOnce();
                }
            }
            if (Interlocked.Decrement(ref _working) == 0)
            {
                _done.SetResult();
            }
        }

        private void Enqueue(MethodBase method, int depth)
        {
            Interlocked.Increment(ref _unfinished);
            _queue.Enqueue((method, depth));
        }

        // An open generic type has no code of its own to compile; its instantiations are met through the code
        // that names them.
        private void Queue(Type type)
        {
            if (type.ContainsGenericParameters)
            {
                return;
            }
            foreach (var method in type.GetMethods(Declared))
            {
                Enqueue(method, 0);
            }
            // A static constructor is compiled, not run: it still runs when its type is first used.
            foreach (var constructor in type.GetConstructors(Declared))
            {
                Enqueue(constructor, 0);
            }
        }

        private void Compile(MethodBase method, int depth)
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0 || !_compiled.TryAdd(method.MethodHandle.Value, 0))
            {
                return;
            }
            Prepare(method);
            FollowCalls(method, depth);
        }

        // Queues the instantiations that a method's code calls with every type argument known. A call within the
        // caller's own type, as a collection's methods make to their helpers, is followed however far it goes;
        // a call out to another type counts one step towards the warm-up's reach. A generic type that the code
        // makes has its virtual methods and its static constructor queued too, since they are called through a
        // base, an interface or the runtime, which the maker's code does not name; one from the warm-up's own
        // assemblies is queued whole.
        private void FollowCalls(MethodBase method, int depth)
        {
            byte[]? code;
            try
            {
                code = method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception e) when (Unloadable(e))
            {
                return;
            }
            if (code is null)
            {
                return;
            }
            var declaring = method.DeclaringType;
            var (typeArguments, methodArguments) = ArgumentsOf(method);
            for (var at = 0; at < code.Length;)
            {
                var op = code[at] == 0xFE && at + 1 < code.Length ? s_twoByte[code[++at]] : s_oneByte[code[at]];
                at++;
                if (op.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
                {
                    var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                    if (Resolve(method.Module, token, typeArguments, methodArguments) is { DeclaringType: { } callee } called)
                    {
                        var step = callee == declaring ? depth : depth + 1;
                        if (step <= GenericDepth)
                        {
                            Enqueue(called, step);
                            if (op == OpCodes.Newobj && _made.TryAdd(callee, 0))
                            {
                                QueueMade(callee, step);
                            }
                        }
                    }
                }
                at += OperandSize(op, code, at);
            }
        }

        private void QueueMade(Type type, int depth)
        {
            var whole = assemblies.Contains(type.Assembly);
            foreach (var method in type.GetMethods(Declared))
            {
                if (whole || method.IsVirtual)
                {
                    Enqueue(method, depth);
                }
            }
            if (type.TypeInitializer is { } initializer)
            {
                Enqueue(initializer, depth);
            }
        }

        // Only an instantiation, with its type arguments all known, is worth following: other code is compiled with
        // its own assembly, ahead of time or by a warm-up of its own.
        private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
        {
            MethodBase? callee;
            try
            {
                callee = module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception e) when (Unloadable(e))
            {
                return null;
            }
            if (callee is null || callee.ContainsGenericParameters || callee.DeclaringType is not { } declaring || declaring.ContainsGenericParameters)
            {
                return null;
            }
            return callee.IsGenericMethod || declaring.IsConstructedGenericType ? callee : null;
        }
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            // A virtual method's entry point is made lazily, and until it is made the runtime takes the method for
            // one compiled already and passes it over: asking for its address first makes it.
            _ = method.MethodHandle.GetFunctionPointer();
            var (typeArguments, methodArguments) = ArgumentsOf(method);
            if (typeArguments is null && methodArguments is null)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            else
            {
                Type[] arguments = [.. typeArguments ?? [], .. methodArguments ?? []];
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(a => a.TypeHandle)]);
            }
        }
        catch (Exception e) when (Unloadable(e))
        {
            // A method the runtime cannot compile ahead of its first call is compiled then, as any other would be.
        }
    }

    // The type arguments of a method's type and of the method itself, null where either is not generic.
    private static (Type[]? Type, Type[]? Method) ArgumentsOf(MethodBase method) =>
        (method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null,
         method.IsGenericMethod ? method.GetGenericArguments() : null);

    // What the runtime throws for code it cannot load or compile ahead: a missing or mismatched reference, a method
    // with no body to compile, an instantiation it will not make.
    private static bool Unloadable(Exception e) =>
        e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException or TypeLoadException or MissingMemberException or FileNotFoundException or FileLoadException or MemberAccessException or InvalidProgramException;

    private static readonly OpCode[] s_oneByte = new OpCode[256];
    private static readonly OpCode[] s_twoByte = new OpCode[256];

    static CodeWarmUp()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode op)
            {
                var value = (ushort)op.Value;
                if (op.Size == 1)
                {
                    s_oneByte[value] = op;
                }
                else
                {
                    s_twoByte[value & 0xFF] = op;
                }
            }
        }
    }

    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + (4 * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at))) : 4,
        _ => 4,
    };
}
