/*
 * Runs the install function of tools/prepare.sh in a real bash that finds its commands in a
 * temporary folder of stubs. Each row of the table gives a user id, whether there is a sudo, how
 * apt-get ends and what is installed. The test writes matching stubs, sources the script and calls
 * install, then looks for the expected phrases in standard error and in a log that the apt-get and
 * sudo stubs append to.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace LunarCouturier.Tests;

/// <summary>
/// The scripts' installing of what the game needs, run against a package manager made up for the case: it knows which
/// packages are installed, notes each command, and installs or fails as told.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SetUpTests
{
    static readonly string Script = Path.Combine(Checkout(), "tools", "prepare.sh");

    /// <summary>
    /// Climbs from the folder of the test binaries to the first parent that holds the script. The
    /// parent of the root is null, which ends the loop.
    /// </summary>
    static string Checkout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "tools", "prepare.sh")))
                return folder.FullName;
        throw new DirectoryNotFoundException("No checkout holds the tests.");
    }

    /// <summary>
    /// The phrases may come in any order, since each is looked for on its own. "stopped" counts
    /// twice: it must be heard, and it makes the test expect a failing exit code.
    /// </summary>
    public static TheoryData<string, int, bool, bool, string, string[]> Machines =>
        new()
        {
            // Who, as whom, with sudo, whether apt-get succeeds, what is installed; and what it says and does.
            {
                "root installs what is missing",
                0,
                false,
                true,
                "libgl1",
                ["apt-get install", "libpulse0 libasound2", "went on"]
            },
            {
                "a user installs through sudo",
                1000,
                true,
                true,
                "libgl1",
                ["sudo env", "apt-get install", "libpulse0 libasound2", "went on"]
            },
            {
                "a user without sudo plays without sound",
                1000,
                false,
                true,
                "libgl1 libasound2",
                [
                    "missing",
                    "run as root: apt-get install --no-install-recommends libpulse0",
                    "without sound",
                    "went on",
                ]
            },
            {
                "a user whose sudo may not install plays without sound",
                1000,
                true,
                false,
                "libgl1",
                ["sudo env", "libpulse0 libasound2", "run as root", "without sound", "went on"]
            },
            {
                "a user without sudo and without graphics stops",
                1000,
                false,
                true,
                "",
                ["run as root: apt-get install --no-install-recommends libgl1 libpulse0 libasound2", "stopped"]
            },
        };

    [Theory]
    [MemberData(nameof(Machines))]
    public void What_is_missing_is_installed_or_named_and_only_sound_may_be_left_out(
        string machine,
        int user,
        bool hasSudo,
        bool aptSucceeds,
        string installed,
        string[] said
    )
    {
        using var folder = new TempFolder();
        var log = folder["log"];
        Stub(folder, "id", $"echo {user}");
        // Prints a line for each argument that is in the installed list. The spaces around both
        // sides make whole names match, so "libgl1" in the list does not answer for a longer name
        // that starts with it.
        Stub(
            folder,
            "dpkg-query",
            $"for p in \"$@\"; do case \" {installed} \" in *\" $p \"*) echo \"$p installed\";; esac; done"
        );
        Stub(folder, "apt-get", $"echo \"apt-get $*\" >>'{log}'; exit {(aptSucceeds ? 0 : 100)}");
        // Notes its arguments and then runs them, so an install through sudo leaves a sudo line
        // and, from the other stub, an apt-get line.
        if (hasSudo)
            Stub(folder, "sudo", $"echo \"sudo $*\" >>'{log}'; exec \"$@\"");
        // PATH will hold this folder alone, so a real tool that the script calls by name has to be
        // linked here or it is not found.
        foreach (var tool in new[] { "grep", "dirname", "env" })
            File.CreateSymbolicLink(folder[tool], $"/usr/bin/{tool}");

        // "bash" becomes $0 and the script's path $1. If install exits the shell, the trap says
        // "stopped"; if it returns, the trap is lifted and "went on" is said instead. The sound
        // array comes from the sourced script.
        var run = new ProcessStartInfo("/bin/bash")
        {
            ArgumentList =
            {
                "-c",
                "source \"$1\"; trap 'echo stopped >&2' EXIT; install libgl1 \"${sound[@]}\"; trap - EXIT; echo went on >&2",
                "bash",
                Script,
            },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        run.Environment["PATH"] = folder.Path;
        using var bash = Process.Start(run)!;
        var heard = bash.StandardError.ReadToEnd() + (File.Exists(log) ? File.ReadAllText(log) : "");
        bash.WaitForExit();

        foreach (var words in said)
            Assert.True(heard.Contains(words), $"{machine}: \"{words}\" is not in:\n{heard}");
        Assert.Equal(said.Contains("stopped"), bash.ExitCode != 0);
        // Advice to run apt-get goes to standard error and is allowed; a line in the log would
        // mean that it was really run.
        if (!hasSudo && user != 0)
            Assert.DoesNotContain("apt-get", File.Exists(log) ? File.ReadAllText(log) : "");
    }

    static void Stub(TempFolder folder, string name, string body)
    {
        File.WriteAllText(folder[name], $"#!/bin/sh\n{body}\n");
        File.SetUnixFileMode(folder[name], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
