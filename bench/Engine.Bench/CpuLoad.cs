using System.Diagnostics;

namespace Engine.Bench;

/// <summary>
/// A busy machine made on purpose: a child process with one spinning thread per core, so a benchmark can see what a
/// player whose computer is busy with other work sees. Ended (by its id) when disposed.
/// </summary>
internal sealed class CpuLoad : IDisposable
{
    private readonly Process? _process;

    private CpuLoad(Process? process, int threads)
    {
        _process = process;
        Threads = process == null ? 0 : threads;
    }

    /// <summary>Busy threads running (0 when the load could not be started).</summary>
    public int Threads { get; }

    /// <summary>Starts one busy thread per core (or <paramref name="threads"/>) in a child process of this benchmark.</summary>
    public static CpuLoad Start(int threads = 0)
    {
        if (threads <= 0) threads = Environment.ProcessorCount;
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        // Run as `dotnet Engine.Bench.dll`, the host needs the assembly named; the app host runs it itself.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(CpuLoad).Assembly.Location);
        start.ArgumentList.Add("spin");
        start.ArgumentList.Add(threads.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            var process = Process.Start(start);
            // The child says when its threads run, so the measuring starts on a busy machine.
            process?.StandardOutput.ReadLine();
            return new CpuLoad(process, threads);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.WriteLine("cpu load: could not start (" + e.Message + ")");
            return new CpuLoad(null, threads);
        }
    }

    /// <summary>The child's side: spins <paramref name="threads"/> threads until its parent ends it.</summary>
    public static void Spin(int threads)
    {
        for (var i = 0; i < threads; i++)
        {
            new Thread(() =>
            {
                var x = 1UL;
                while (true) x = x * 6364136223846793005UL + 1442695040888963407UL;
            })
            { IsBackground = true, Name = "busy " + i }.Start();
        }
        Console.WriteLine("spinning " + threads);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    public override string ToString() => Threads == 0 ? "machine not loaded by the benchmark" : $"{Threads} busy threads beside it (one per core)";

    public void Dispose()
    {
        if (_process == null) return;
        try
        {
            if (!_process.HasExited) _process.Kill();
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        _process.Dispose();
    }
}
