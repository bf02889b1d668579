using System.Reflection;
using System.Runtime.CompilerServices;

namespace Xuanji.Game.Hosting;

/// <summary>
/// Compiles the methods of the given assemblies on a worker, so that the first tap on a screen does not wait for
/// the JIT on the main thread. Only compiles: no method runs and no game object is touched, so no context is needed.
/// A build compiled ahead (ReadyToRun) finds little left to do.
/// </summary>
public sealed class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private readonly Task<int> compiling;

    private CodeWarmup(IReadOnlyList<Assembly> assemblies, Action? then)
    {
        compiling = assemblies.Count == 0 ? Task.FromResult(0) : Task.Factory.StartNew(() =>
        {
            int compiled = CompileAll(assemblies);
            then?.Invoke();
            return compiled;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Starts compiling on a worker thread of its own; <paramref name="then"/> runs on it after, for set-up that
    /// compiling alone does not do (it must touch no game state).
    /// </summary>
    public static CodeWarmup Begin(IReadOnlyList<Assembly> assemblies, Action? then = null) => new(assemblies, then);

    public bool IsDone => compiling.IsCompleted;

    /// <summary>The methods compiled, once done.</summary>
    public int Compiled => compiling.IsCompletedSuccessfully ? compiling.Result : 0;

    /// <summary>Compiles every method and constructor of the assemblies that can be compiled without type arguments.</summary>
    public static int CompileAll(IReadOnlyList<Assembly> assemblies)
    {
        // Behind the main thread: what it compiles for itself comes first.
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        int compiled = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters || type.IsInterface)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Declared))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters && Compile(method))
                    {
                        compiled++;
                    }
                }
                foreach (var constructor in type.GetConstructors(Declared))
                {
                    if (Compile(constructor))
                    {
                        compiled++;
                    }
                }
            }
        }
        return compiled;
    }

    private static bool Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        // A few methods cannot be compiled on their own (runtime-provided bodies); they are compiled when called.
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException
            or TypeLoadException or BadImageFormatException or InvalidProgramException)
        {
            return false;
        }
    }
}
