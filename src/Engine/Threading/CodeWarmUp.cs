using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Compiles the code of the game's assemblies on a background thread while the loading screen shows. A method is
/// otherwise compiled the first time it runs, and the frames that first build the market run thousands of them: those
/// frames would stand still for a tenth of a second and more while the compiler works.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts compiling every method of the assemblies on a thread below the main thread's priority; returns at once.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        assemblies = assemblies.Where(a => !IsPrecompiled(a)).ToArray();
        if (assemblies.Length == 0) return;
        var thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warm-up",
        };
        thread.Start();
    }

    /// <summary>Whether the assembly's file carries code compiled ahead of time (a ReadyToRun image), as its header says.</summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        try
        {
            if (string.IsNullOrEmpty(assembly.Location)) return false;
            using var file = File.OpenRead(assembly.Location);
            using var pe = new PEReader(file);
            return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Compiles what can be compiled ahead (no open generics, nothing without a body); returns how many methods.</summary>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        var count = 0;
        foreach (var assembly in assemblies)
        {
            if (IsPrecompiled(assembly)) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray()!;
            }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
                    try
                    {
                        if (method.GetMethodBody() == null) continue;
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        count++;
                    }
                    catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException or MissingMethodException)
                    {
                        // Left to be compiled when it first runs, as without the warm-up.
                    }
                }
            }
        }
        return count;
    }
}
