using System.Diagnostics;

namespace Amberlane.Server.Tests;

/// <summary>The server in a process of its own, so that it can be killed.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    public ServerProcess(string dataFolder, string contentFolder)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var program = typeof(ServerProcess).Assembly.Location;
        _process = Process.Start(new ProcessStartInfo(dotnet, [program, dataFolder, contentFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Address = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
    }

    public string Address { get; }

    public static void Main(string[] folders)
    {
        using var server = GameServer.Start(new ServerOptions { DataFolder = folders[0], ContentFolder = folders[1] });
        Console.WriteLine(server.Address);
        Console.ReadLine();
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
