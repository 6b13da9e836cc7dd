using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Ulvanta.Tests.Core;

/// <summary>A real HTTP and Socket.IO server in its own process, which can be killed and started again on the same port.</summary>
sealed class NodePeer : IDisposable
{
    readonly string script;
    readonly string transports;
    Process? process;
    string port = "0";

    /// <param name="transports">"any"; "polling", which refuses WebSocket; or "silent-upgrade", which never answers it.</param>
    public NodePeer(string transports = "any", [CallerFilePath] string testFile = "")
    {
        this.transports = transports;
        script = Path.Combine(Path.GetDirectoryName(testFile)!, "support", "peer.cjs");
        Start();
    }

    public string Host => $"http://127.0.0.1:{port}";

    public void Start()
    {
        var start = new ProcessStartInfo("node", [script, port, transports])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
        port = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The peer did not start.");
    }

    public void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Kill();
}
