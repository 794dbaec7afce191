/*
 * Runs the linux-x64 archive from the shared ReleasePackages fixture as an end user would, once by
 * playing a scripted level and once by installing and uninstalling it. Both tests unpack into
 * their own temporary folder through Unpack and judge the outcome by exit codes and the files left
 * on disk. The play test gathers the .NET folders with DotnetFolders, covers them inside a private
 * mount namespace, and starts the game through RunClean. Tests are skipped, not failed, where the
 * machine lacks the tools or rights they need.
 */
using System.Diagnostics;
using System.Text.Json;
using Mulbrecook.Desktop.CommandLine;
using Mulbrecook.Desktop.Tests.Journeys;
using Mulbrecook.Desktop.Tests.Support;

namespace Mulbrecook.Desktop.Tests.Packaging;

/// <summary>
/// The Linux archive as a player gets it: unpacked into an empty folder on a machine without .NET
/// (the installation hidden under an empty private mount), and installed for one user.
/// </summary>
[Collection(nameof(ReleasePackages))]
public sealed class LinuxPackageTests(ReleasePackages packages)
{
    [SkippableFact]
    public void The_unpacked_game_plays_a_level_to_its_result_in_a_window_with_dotnet_hidden()
    {
        Skip.IfNot(Environment.UserName == "root" && Tools.Find("unshare") != null, "hiding .NET needs root and unshare (a private mount namespace)");
        using var display = new XDisplay();
        Skip.IfNot(display.Available, display.Reason);
        using var dir = new TempDir();
        var top = Unpack(dir.Path);
        var script = Path.Combine(JourneyCatalog.Folder, "first-play.script");
        var data = Path.Combine(dir.Path, "data");
        // Every folder a .NET installation could be found in gets an empty file system laid over it.
        var hide = string.Join(" && ", DotnetFolders().Select(f => $"mount -t tmpfs tmpfs '{f}'"));
        // With sh -c, the first argument after the script becomes $0 and the rest $@, so $0 is the
        // game's launcher. The exec replaces the shell, which makes the game's exit code the one
        // the test sees. Code 97 marks a run in which some dotnet could still be started, so the
        // test cannot pass by using it.
        var shell = $"{hide} && if dotnet --version >/dev/null 2>&1; then echo 'dotnet is still there'; exit 97; fi; exec \"$0\" \"$@\"";
        // Private propagation keeps the empty mounts inside the new namespace, so the machine's
        // own .NET stays visible to everything else, including this test host.
        var args = new List<string> { "--mount", "--propagation", "private", "--", "/bin/sh", "-c", shell, Path.Combine(top, "mulbrecook"), "--mute", "--data-dir", data, "--script", script };
        args.AddRange(JourneyCatalog.FlagsOf(script));
        var (exit, output) = RunClean("unshare", args, display.Name);
        Assert.True(exit == 0, $"the packaged game exited {exit}:\n{output}");
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "preferences.json")));
        var allLevels = prefs.RootElement.GetProperty("values").GetProperty("AllLevels").GetProperty("text").GetString();
        // Only the start of the saved text is compared, so what follows it may change without
        // breaking the test.
        Assert.StartsWith("3!0!", allLevels, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(data, "window.json")), "the clean quit wrote no window.json");
    }

    [SkippableFact]
    public void The_install_script_puts_a_valid_menu_entry_icons_and_launcher_under_local_and_uninstall_takes_them_away()
    {
        var validator = Tools.Find("desktop-file-validate");
        Skip.If(validator == null, "desktop-file-validate is not installed (apt-get install desktop-file-utils)");
        using var dir = new TempDir();
        var top = Unpack(dir.Path);
        // The space makes the test fail if the install script, the launcher or the menu entry
        // leaves a path unquoted.
        var home = Path.Combine(dir.Path, "home with space");
        Directory.CreateDirectory(home);
        var saves = Path.Combine(home, ".local", "share", "mulbrecook");
        Directory.CreateDirectory(saves);
        // Progress saved before the install must outlive the uninstall, which the last assert
        // checks.
        File.WriteAllText(Path.Combine(saves, "preferences.json"), "{}");
        // An empty XDG_DATA_HOME counts as unset under the XDG rules, so data goes to .local/share
        // under the temporary home and not to a folder set on the test machine.
        var env = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = "" };

        var (exit, output) = Tools.Run("/bin/sh", [Path.Combine(top, "install.sh")], env, 60_000);
        Assert.True(exit == 0, output);
        var entry = Path.Combine(home, ".local", "share", "applications", "mulbrecook.desktop");
        var installed = new[]
        {
            Path.Combine(home, ".local", "bin", "mulbrecook"),
            Path.Combine(home, ".local", "lib", "mulbrecook", "Mulbrecook.Desktop"),
            entry,
        }.Concat(new[] { 16, 24, 32, 48, 64, 128, 256, 512 }.Select(s => Path.Combine(home, ".local", "share", "icons", "hicolor", $"{s}x{s}", "apps", "mulbrecook.png"))).ToList();
        Assert.All(installed, f => Assert.True(File.Exists(f), f + " was not installed"));
        var (valid, complaints) = Tools.Run(validator!, [entry]);
        // The validator may exit with 0 and still print warnings, so any output fails the test
        // too.
        Assert.True(valid == 0 && complaints.Trim().Length == 0, complaints);
        var launcher = Path.Combine(home, ".local", "bin", "mulbrecook");
        Assert.Contains($"Exec=\"{launcher}\"", File.ReadAllText(entry), StringComparison.Ordinal);
        var (ran, version) = Tools.Run(launcher, ["--version"], env, 60_000);
        Assert.Equal(0, ran);
        Assert.Equal("Mulbrecook " + GameVersion.Text, version.Trim());

        (exit, output) = Tools.Run("/bin/sh", [Path.Combine(top, "install.sh"), "--uninstall"], env, 60_000);
        Assert.True(exit == 0, output);
        Assert.All(installed, f => Assert.False(File.Exists(f), f + " was left behind"));
        // The list above names just one file of the library folder, so the folder itself is
        // checked to catch anything else left in it.
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "lib", "mulbrecook")));
        Assert.True(File.Exists(Path.Combine(saves, "preferences.json")), "uninstalling removed the saved progress");
    }

    /// <summary>
    /// Returns the archive's single top folder, whose name carries the game version, not the folder
    /// it was unpacked into.
    /// </summary>
    private string Unpack(string into)
    {
        var (exit, output) = Tools.Run("tar", ["-xzf", packages.Archive("linux-x64"), "-C", into], timeoutMs: 120_000);
        Assert.True(exit == 0, output);
        return Path.Combine(into, $"mulbrecook-{GameVersion.Text}-linux-x64");
    }

    // The installation the dotnet on PATH belongs to, DOTNET_ROOT and the per-user folder.
    private static IEnumerable<string> DotnetFolders()
    {
        // A set, because PATH and DOTNET_ROOT often lead to the same folder, which then needs only
        // one mount.
        var folders = new HashSet<string>(StringComparer.Ordinal);
        var dotnet = Tools.Find("dotnet");
        if (dotnet != null)
        {
            // The dotnet on PATH is often a link, such as /usr/bin/dotnet. Covering the link's own
            // folder would hide the system's programs along with it, so the final target's folder
            // is taken. ResolveLinkTarget gives null for a plain file, and then the path itself
            // serves.
            var target = new FileInfo(dotnet).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? dotnet;
            folders.Add(Path.GetDirectoryName(target)!);
        }
        foreach (var f in new[] { Environment.GetEnvironmentVariable("DOTNET_ROOT"), Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".dotnet") })
        {
            // A mount needs an existing folder, so unset and missing ones are dropped.
            if (!string.IsNullOrEmpty(f) && Directory.Exists(f))
            {
                folders.Add(f);
            }
        }
        return folders;
    }

    // Runs with none of the .NET variables the test host sets, so nothing points the game at an SDK.
    private static (int Exit, string Output) RunClean(string program, IEnumerable<string> args, string display)
    {
        var start = new ProcessStartInfo(Tools.Find(program) ?? program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // ToList takes a copy of the matching names first, because the loop removes entries from
        // the collection being searched.
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.Ordinal) || k.StartsWith("VSTEST", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(key);
        }
        start.Environment["DISPLAY"] = display;
        // Limits Mesa's software renderer to two threads.
        start.Environment["LP_NUM_THREADS"] = "2";
        using var p = Process.Start(start)!;
        // Both pipes are drained while the game runs. Waiting for the exit first could hang, since
        // a process blocks once a pipe it writes to is full.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(6)))
        {
            // Child processes hold the output pipes open too, so the whole tree is killed before
            // the results are awaited.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
