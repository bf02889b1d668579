using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xuanji.Desktop.Hosting;
using Xuanji.Game.KeyInput;
using Xuanji.Ui;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// Compiles, on a worker while the graphics device is created, the generic code the first frame would otherwise
/// compile on the main thread, since ReadyToRun cannot hold it: MonoGame's texture uploads over bytes and colours
/// (some of it internal, found by name) and the framework's collections over the window's own structs.
/// Only compiles and fills throwaway collections: nothing is drawn and no game state is touched.
/// </summary>
internal static class FirstFrameCode
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly string[] UploadMethods = ["SetData", "PlatformSetData", "PlatformSetDataBody", "ValidateParams", "CommonValidations"];

    private static readonly string[] UploadStates = ["SetDataState`1", "SetDataRectState`1"];

    /// <summary>Starts compiling on a thread of its own.</summary>
    public static void Begin() => Task.Factory.StartNew(Compile, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Compiles all it finds; returns what it looked for in MonoGame and did not find (a newer MonoGame).</summary>
    public static IReadOnlyList<string> Compile()
    {
        // Behind the main thread, where the platform allows it.
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        var missing = new List<string>();
        FillCollections();
        foreach (var pixel in new[] { typeof(byte), typeof(Color) })
        {
            CompileUploads(pixel, missing);
        }
        CompileResourceList(missing);
        return missing;
    }

    // The window's input queues and the renderer's view of the draw list.
    private static void FillCollections()
    {
        var pointer = new Queue<PointerInput>();
        pointer.Enqueue(default);
        pointer.TryDequeue(out _);
        _ = Array.Empty<PointerInput>();
        var keys = new Queue<(GameKey, bool)>();
        keys.Enqueue(default);
        keys.TryDequeue(out _);
        ReadOnlySpan<DrawCommand> commands = new DrawCommand[1].AsSpan(0, 1);
        _ = commands.Length;
        // The draw list grows on a screen with more to draw than the last.
        var grown = new DrawCommand[1];
        Array.Resize(ref grown, 2);
        UploadsBeforeDraws.CompileSeenTexts();
        // The draw grouping's arrays grow on the first screen with more sprites, textures and places than any before.
        var grouping = new DrawGrouping();
        var textures = new object[100];
        for (int i = 0; i < textures.Length; i++)
        {
            textures[i] = new object();
        }
        for (int i = 0; i < 600; i++)
        {
            grouping.Add(textures[i % textures.Length], i * 16, 0, (i * 16) + 8, 8);
        }
        _ = grouping.Order().Length;
        grouping.Clear();
        // The sprite batch sizes its vertices once, on its first flush.
        _ = System.Runtime.InteropServices.Marshal.SizeOf<VertexPositionColorTexture>();
        // Text sizes of a panel built ahead are kept sorted; each way of rebalancing the tree is code of its own.
        foreach (int[] order in new[] { new[] { 1, 2, 3 }, [3, 2, 1], [1, 3, 2], [3, 1, 2] })
        {
            var sizes = new SortedSet<int>();
            foreach (int size in order)
            {
                sizes.Add(size);
            }
        }
        var pointers = new List<IntPtr> { IntPtr.Zero };
        _ = pointers.Count;
        pointers.Clear();
        // Called here these would be inlined into this method and never compiled for MonoGame's calls.
        CompileMembers(typeof(Rectangle?), "GetValueOrDefault", "get_HasValue", "get_Value");
        CompileMembers(typeof(Color?), "get_Value");
        CompileMembers(typeof(List<IntPtr>), ".ctor");
        CompileMembers(typeof(Span<Rectangle>), ".ctor", "Slice", "CopyTo");
    }

    private static void CompileUploads(Type pixel, List<string> missing)
    {
        var monoGame = typeof(Texture2D).Assembly;
        foreach (string name in UploadMethods)
        {
            var methods = typeof(Texture2D).GetMethods(Declared).Where(m => m.Name == name && m.IsGenericMethodDefinition).ToList();
            Note(methods.Count > 0, "Texture2D." + name, missing);
            methods.ForEach(m => Prepare(m, pixel));
        }
        var onUiThread = monoGame.GetType("Microsoft.Xna.Framework.Threading")?.GetMethods(Declared)
            .FirstOrDefault(m => m.Name == "BlockOnUIThread" && m.IsGenericMethodDefinition);
        Note(onUiThread != null, "Threading.BlockOnUIThread", missing);
        foreach (string name in UploadStates)
        {
            var definition = typeof(Texture2D).GetNestedType(name, BindingFlags.NonPublic);
            Note(definition != null, "Texture2D+" + name, missing);
            if (definition == null)
            {
                continue;
            }
            var state = definition.MakeGenericType(pixel);
            RuntimeHelpers.RunClassConstructor(state.TypeHandle);
            if (onUiThread != null)
            {
                Prepare(onUiThread, state);
            }
            // The lambdas the upload hands to the main thread live in a compiler-made class beside the state.
            foreach (var closure in definition.GetNestedTypes(BindingFlags.NonPublic).Where(t => t.IsGenericTypeDefinition))
            {
                CompileAll(closure.MakeGenericType(pixel));
            }
        }
        var sizes = monoGame.GetType("MonoGame.Framework.Utilities.ReflectionHelpers");
        var fastSizeOf = sizes?.GetMethods(Declared).FirstOrDefault(m => m.Name == "FastSizeOf" && m.IsGenericMethodDefinition);
        Note(fastSizeOf != null, "ReflectionHelpers.FastSizeOf", missing);
        if (fastSizeOf != null)
        {
            Prepare(fastSizeOf, pixel);
        }
        foreach (var sizeOfMethod in typeof(System.Runtime.InteropServices.Marshal).GetMethods(Declared)
            .Where(m => m.Name == "SizeOf" && m.IsGenericMethodDefinition && m.GetParameters().Length == 0))
        {
            Prepare(sizeOfMethod, pixel);
        }
        var sizeOf = monoGame.GetType("MonoGame.Framework.Utilities.ReflectionHelpers+SizeOf`1");
        Note(sizeOf != null, "ReflectionHelpers+SizeOf`1", missing);
        if (sizeOf != null)
        {
            CompileAll(sizeOf.MakeGenericType(pixel));
        }
    }

    // The device keeps a list of the resources it made, a struct of its own.
    private static void CompileResourceList(List<string> missing)
    {
        var handle = typeof(GraphicsDevice).GetNestedType("ResourceHandle", BindingFlags.NonPublic);
        Note(handle != null, "GraphicsDevice+ResourceHandle", missing);
        if (handle == null)
        {
            return;
        }
        var list = Activator.CreateInstance(typeof(List<>).MakeGenericType(handle))!;
        var type = list.GetType();
        type.GetMethod("Add")!.Invoke(list, [Activator.CreateInstance(handle)]);
        _ = type.GetProperty("Count")!.GetValue(list);
        _ = type.GetProperty("Item")!.GetValue(list, [0]);
        type.GetMethod("Clear")!.Invoke(list, null);
    }

    private static void Note(bool found, string name, List<string> missing)
    {
        if (!found && !missing.Contains(name))
        {
            missing.Add(name);
        }
    }

    private static void CompileMembers(Type type, params string[] names)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        var arguments = type.GetGenericArguments();
        foreach (var method in type.GetMethods(Declared).Where(m => Array.IndexOf(names, m.Name) >= 0))
        {
            Prepare(method, arguments);
        }
        if (Array.IndexOf(names, ".ctor") >= 0)
        {
            foreach (var constructor in type.GetConstructors(Declared))
            {
                Prepare(constructor, arguments);
            }
        }
    }

    private static void CompileAll(Type type)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var method in type.GetMethods(Declared).Where(m => !m.IsAbstract && !m.ContainsGenericParameters))
        {
            Prepare(method, type.GetGenericArguments());
        }
    }

    private static void Prepare(MethodBase method, params Type[] typeArguments)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, typeArguments.Select(t => t.TypeHandle).ToArray());
        }
        // A method the runtime will not compile on its own is compiled when first called, as before.
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException)
        {
        }
    }
}
