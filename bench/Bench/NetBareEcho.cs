/*
 * Measures what a WebSocket round trip costs without any protocol on top. StartAsync hosts the
 * echo on a loopback port, connects one client to it and starts the client's two loops. A frame
 * passed to Send goes through a queue to SendLoopAsync, over the socket to EchoAsync, through a
 * second queue back, and is counted by ReceiveLoopAsync in Received. The queues give each socket a
 * single sender, as WebSocket allows just one outstanding send. Serve offers the server half alone
 * to another process.
 */
using System.Net;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Bench;

/// <summary>
/// A bare WebSocket echo on loopback: both ends with a receive loop and a send loop, as the library's transport
/// and the local server's link have, and nothing else; the floor for the message loop.
/// </summary>
internal sealed class NetBareEcho : IAsyncDisposable
{
    private readonly WebApplication m_App;
    private readonly ClientWebSocket m_Socket = new();
    /// <summary>
    /// SendLoopAsync is the one reader, which SingleReader relies on. The queue is unbounded and is
    /// not completed, so Send neither waits nor loses a frame at this point.
    /// </summary>
    private readonly Channel<byte[]> m_Outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource m_Stop = new();
    /// <summary>
    /// Grows over the whole life of the object and is not reset, so a caller compares it with an
    /// earlier reading. The receive loop writes it while other threads read it, hence Interlocked
    /// and Volatile.
    /// </summary>
    private int m_Received;

    private NetBareEcho(WebApplication app) => m_App = app;

    public int Received => Volatile.Read(ref m_Received);

    public static async Task<NetBareEcho> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system choose a free port, which is why the address is read back after
        // the start.
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        // A zero interval turns the keep-alive frames off; the client does the same, so nothing
        // but the messages is on the wire.
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.Map("/echo", EchoAsync);
        await app.StartAsync();
        var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
        var echo = new NetBareEcho(app);
        echo.m_Socket.Options.KeepAliveInterval = TimeSpan.Zero;
        await echo.m_Socket.ConnectAsync(new Uri($"ws://127.0.0.1:{address.Port}/echo"), CancellationToken.None);
        // The loops start after the connect because the receive loop runs only while the socket is
        // open and would otherwise end at once.
        _ = Task.Run(echo.ReceiveLoopAsync);
        _ = Task.Run(echo.SendLoopAsync);
        return echo;
    }

    public void Send(byte[] frame) => m_Outgoing.Writer.TryWrite(frame);

    public async ValueTask DisposeAsync()
    {
        // Cancelling ends the waits of both client loops. Abort then drops the connection without
        // a closing handshake, which ends the server's receive and lets StopAsync finish.
        m_Stop.Cancel();
        m_Socket.Abort();
        m_Socket.Dispose();
        await m_App.StopAsync();
        await m_App.DisposeAsync();
    }

    /// <summary>The echo on its own, for a load whose server is a process apart: prints its address, ends with its input.</summary>
    public static int Serve()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.Map("/echo", EchoAsync);
        app.StartAsync().GetAwaiter().GetResult();
        var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
        Console.WriteLine($"ws://127.0.0.1:{address.Port}/echo");
        // Blocks until the parent closes this process's input, which is the signal to stop.
        Console.In.ReadToEnd();
        app.StopAsync().GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>The server's side: a receive loop handing each message to a send loop, as the local server's link does.</summary>
    private static async Task EchoAsync(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
        var sending = Task.Run(async () =>
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync())
                await socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
        });
        var buffer = new byte[64 * 1024];
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var result = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                    break;
                // The copy is needed because the next receive overwrites the buffer while the send
                // loop may still hold this frame.
                outgoing.Writer.TryWrite(buffer.AsSpan(0, result.Count).ToArray());
            }
        }
        catch (WebSocketException)
        {
        }
        // Completing the queue lets the send loop drain what is left and end; without it the await
        // below would wait forever. That await also keeps the socket from being disposed during a
        // send.
        outgoing.Writer.TryComplete();
        try
        {
            await sending;
        }
        catch (WebSocketException)
        {
        }
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (m_Socket.State == WebSocketState.Open)
            {
                var result = await m_Socket.ReceiveAsync(buffer, m_Stop.Token);
                // A message read in several parts adds one, at its last part.
                if (result.EndOfMessage)
                    Interlocked.Increment(ref m_Received);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
    }

    private async Task SendLoopAsync()
    {
        try
        {
            await foreach (var frame in m_Outgoing.Reader.ReadAllAsync(m_Stop.Token))
                await m_Socket.SendAsync(frame, WebSocketMessageType.Binary, true, m_Stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
    }
}
