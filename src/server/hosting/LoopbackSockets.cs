using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Amberlane.Server;

/// <summary>
/// Where the server listens: 127.0.0.1, and [::1] at the same port where this machine has it, so that every loopback
/// name that the server answers to leads to it, [::1] as well as localhost.
/// </summary>
internal static class LoopbackSockets
{
    /// <summary>Bound sockets, 127.0.0.1's first; 0 picks a port that is free there.</summary>
    /// <exception cref="IOException">The port cannot be had on 127.0.0.1.</exception>
    public static Socket[] Open(int port)
    {
        Socket first;
        try
        {
            first = Bind(IPAddress.Loopback, port);
        }
        catch (SocketException error)
        {
            throw new IOException($"Failed to bind to address http://127.0.0.1:{port}: {error.Message}", error);
        }

        // Without an IPv6 loopback, or with its port taken by another program, 127.0.0.1 and localhost still lead here.
        try
        {
            return Socket.OSSupportsIPv6 ? [first, Bind(IPAddress.IPv6Loopback, ((IPEndPoint)first.LocalEndPoint!).Port)] : [first];
        }
        catch (SocketException)
        {
            return [first];
        }
    }

    private static Socket Bind(IPAddress address, int port) =>
        SocketTransportOptions.CreateDefaultBoundListenSocket(new IPEndPoint(address, port));
}
