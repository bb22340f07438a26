using System.Diagnostics;
using System.Globalization;

namespace Curbside.Bench;

/// <summary>
/// One run of a program to the output line that says its frame is saved: the time from its start to
/// that line, and its resident memory (now and at its peak, MiB) read from /proc as the line arrives,
/// while the program is still up.
/// </summary>
internal readonly record struct ChildRun(double Milliseconds, double ResidentMiB, double PeakMiB)
{
    public static ChildRun ToLine(string program, IReadOnlyList<string> arguments, string savedLine, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        var saved = new TaskCompletionSource<ChildRun>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var process = new Process { StartInfo = info };
        var start = Stopwatch.GetTimestamp();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(savedLine, StringComparison.Ordinal) == true && !saved.Task.IsCompleted)
            {
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var (resident, peak) = Memory(process.Id);
                saved.TrySetResult(new ChildRun(elapsed, resident, peak));
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var what = $"{Path.GetFileName(program)} {string.Join(' ', arguments)}";
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new InvalidOperationException($"{what} did not finish in {timeout.TotalSeconds:F0} s");
        }
        process.WaitForExit();
        if (!saved.Task.IsCompleted)
            throw new InvalidOperationException($"{what} ended (exit {process.ExitCode}) without saving a frame");
        return saved.Task.Result;
    }

    /// <summary>VmRSS and VmHWM of a running process, in MiB; zero once it has gone.</summary>
    private static (double Resident, double Peak) Memory(int pid)
    {
        try
        {
            double resident = 0, peak = 0;
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    resident = KiB(line) / 1024;
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    peak = KiB(line) / 1024;
            }
            return (resident, peak);
        }
        catch (IOException)
        {
            return (0, 0);
        }
    }

    private static double KiB(string line) =>
        double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
