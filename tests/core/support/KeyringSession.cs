using System.Diagnostics;
using System.Runtime.Versioning;

namespace Ulvanta.Tests.Core;

/// <summary>
/// A D-Bus session of its own, in its own folder, and optionally a desktop keyring on it whose default collection is
/// unlocked, as a desktop leaves it after signing in. Nothing of the user's own session is touched.
/// </summary>
[SupportedOSPlatform("linux")]
sealed class KeyringSession : IDisposable
{
    readonly TempFolder home = new();
    readonly List<Process> processes = [];

    public KeyringSession(bool withKeyring)
    {
        // Without service folders nothing is started on demand, so a session without a keyring stays without one.
        File.WriteAllText(home["bus.conf"], $"""
            <busconfig>
              <type>session</type>
              <listen>unix:dir={home.Root}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var bus = Start("dbus-daemon", ["--nofork", "--print-address=1", $"--config-file={home["bus.conf"]}"]);
        Address = bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The D-Bus session did not start.");
        if (!withKeyring) return;

        var keyring = Start("gnome-keyring-daemon", ["--foreground", "--components=secrets", "--unlock"]);
        keyring.StandardInput.Write("the user's password");
        keyring.StandardInput.Close();
        var watch = Stopwatch.StartNew();
        while (!Answers())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 10, "The keyring did not come up on its D-Bus session.");
            Thread.Sleep(50);
        }
    }

    public string Address { get; }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(processes))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        home.Dispose();
    }

    bool Answers()
    {
        try
        {
            new SecretService(Address, home["probe"]).Read();
            return true;
        }
        catch (SecretStoreException)
        {
            return false;
        }
    }

    Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = Address;
        start.Environment["HOME"] = home.Root;
        start.Environment["XDG_DATA_HOME"] = home["data"];
        start.Environment["XDG_CONFIG_HOME"] = home["config"];
        var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        start.Environment["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(home["run"], ownerOnly).FullName;
        try
        {
            var process = Process.Start(start)!;
            processes.Add(process);

            // Both warn about limits that a test does not reach, and the test's own output is what matters.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return process;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            const string Install = "./test installs it, or apt-get install dbus-daemon gnome-keyring";
            throw new InvalidOperationException($"{program} is missing: {Install}.", error);
        }
    }
}
