using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Engine.Bench;

/// <summary>Whether an assembly carries code compiled ahead of time (a ReadyToRun image), as its file's header says.</summary>
internal static class ReadyToRun
{
    public static bool IsCompiled(Assembly assembly)
    {
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var pe = new PEReader(file);
            return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
