using System.Diagnostics;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Moves and clicks the X server's pointer the way a player's mouse would, through the XTest
/// extension, by running xdotool. Arguments go to the program as a list, never through a shell.
/// </summary>
public sealed class XTestPointer(string program, string display)
{
    /// <summary>xdotool on the PATH, or null.</summary>
    public static string? Find()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, "xdotool");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public void MoveTo(int x, int y) => Run("mousemove", x.ToString(), y.ToString());
    public void Press() => Run("mousedown", "1");
    public void Release() => Run("mouseup", "1");

    /// <summary>One notch of the wheel: up (away from the player) or down.</summary>
    public void Wheel(bool up) => Run("click", up ? "4" : "5");

    /// <summary>Presses and releases a key by its X name (such as Escape, Tab, s).</summary>
    public void Key(string name) => Run("key", "--clearmodifiers", name);

    /// <summary>Gives the keyboard focus to the windows of a process (no window manager needed).</summary>
    public void FocusWindowsOf(int pid) => Run("search", "--pid", pid.ToString(), "windowfocus");

    /// <summary>Runs a program against the display (such as a screenshot tool); false when it failed.</summary>
    public bool TryRun(string file, params string[] args)
    {
        try { Exec(file, args); return true; }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { return false; }
    }

    private void Run(params string[] args) => Exec(program, args);

    private void Exec(string file, string[] args)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        var errors = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(10_000))
        {
            p.Kill();
            throw new InvalidOperationException($"{Path.GetFileName(file)} {string.Join(' ', args)} did not finish");
        }
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(file)} {string.Join(' ', args)} failed ({p.ExitCode}): {errors.Result.Trim()}");
    }
}
