/*
 * Tests CWebSocketTransport directly, without a client on top, to tell a normal close from one
 * that the server starts. EchoingServer plays the other end: it either answers the transport's
 * close with the same status and reason, or closes first with a reason of its own.
 * RecordingListener turns the transport's callbacks into tasks the test can await and a list of
 * errors it can inspect. Waits are bounded, so a callback that never comes fails the test instead
 * of hanging it.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.EndToEnd;

/// <summary>
/// The game quitting: a normal closing handshake. A server may answer it with the reason echoed (many do); that answer
/// is the end of a normal close, not a fault, while a close the server starts with a reason still is one.
/// </summary>
public class NormalCloseTests
{
    [Fact]
    public async Task The_servers_answer_to_a_normal_close_reports_no_fault()
    {
        using var server = new EchoingServer();
        var listener = new RecordingListener();
        var transport = new CWebSocketTransport(server.Address, listener);
        transport.Open();
        // The connection must be open before CloseNormally, or there would be no WebSocket to
        // close with a handshake.
        await listener.Opened.Task.WaitAsync(TimeSpan.FromSeconds(10));

        bool answered = await transport.CloseNormally("closed by the game").WaitAsync(TimeSpan.FromSeconds(10));
        // Errors is read only after the close was reported, so a fault raised on the way there is
        // already in the list.
        await listener.Closed.Task.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.True(answered);
        Assert.Equal("closed by the game", await server.AnsweredWith.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Empty(listener.Errors);
    }

    [Fact]
    public async Task A_close_the_server_starts_with_a_reason_is_still_reported()
    {
        using var server = new EchoingServer(startsWith: "a limit was broken");
        var listener = new RecordingListener();
        var transport = new CWebSocketTransport(server.Address, listener);
        transport.Open();
        // Opened is not awaited here, as this server closes as soon as it has accepted the socket.
        await listener.Closed.Task.WaitAsync(TimeSpan.FromSeconds(10));

        // Exactly one error is allowed, and it must carry the server's reason in its message.
        var error = Assert.IsType<CProtocolFormatException>(Assert.Single(listener.Errors));
        Assert.Contains("a limit was broken", error.Message);
        transport.Dispose();
    }

    /// <summary>A bare WebSocket server on loopback that echoes the client's close, or closes first with a reason.</summary>
    private sealed class EchoingServer : IDisposable
    {
        private readonly HttpListener m_Listener = new();

        public EchoingServer(string? startsWith = null)
        {
            // An HttpListener prefix needs a definite port, so a free one is looked up first. The
            // ws address and the http prefix name the same port and path, and the prefix has to
            // end in a slash.
            int port = FreePort();
            Address = new Uri($"ws://127.0.0.1:{port}/ws/");
            m_Listener.Prefixes.Add($"http://127.0.0.1:{port}/ws/");
            m_Listener.Start();
            // The listener is already started, so a client may connect before this task reaches
            // GetContextAsync. The task is not awaited: a failure inside it shows up in the test
            // only as a missing close or answer.
            _ = Task.Run(() => ServeAsync(startsWith));
        }

        public Uri Address { get; }
        public TaskCompletionSource<string?> AnsweredWith { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Dispose() => m_Listener.Close();

        private async Task ServeAsync(string? startsWith)
        {
            var context = await m_Listener.GetContextAsync();
            using var socket = (await context.AcceptWebSocketAsync(null)).WebSocket;
            if (startsWith is not null)
            {
                // CloseOutputAsync sends the close frame without waiting for the reply. The socket
                // goes to CloseSent, which the loop below accepts, so the client's answer is still
                // read.
                await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, startsWith, CancellationToken.None);
            }
            var buffer = new byte[4096];
            while (socket.State is WebSocketState.Open or WebSocketState.CloseSent)
            {
                var result = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                    break;
            }
            // CloseReceived means the client closed first and still needs an answer. When the
            // server began, the client's reply leads to Closed instead, and AnsweredWith stays
            // unset.
            if (socket.State == WebSocketState.CloseReceived)
            {
                // Sends back the client's own status and reason, which is the echo the first test
                // is about.
                await socket.CloseOutputAsync(socket.CloseStatus ?? WebSocketCloseStatus.NormalClosure, socket.CloseStatusDescription, CancellationToken.None);
                AnsweredWith.TrySetResult(socket.CloseStatusDescription);
            }
        }

        private static int FreePort()
        {
            // Binding to port 0 makes the system assign a free port. The probe releases it on
            // return, which leaves it for the HttpListener.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
    }

    private sealed class RecordingListener : INetTransportListener
    {
        private readonly List<Exception> m_Errors = new();

        /// <summary>
        /// Continuations run asynchronously so that the test's code does not run inside the
        /// transport's callback. TrySetResult also makes a repeated callback harmless to the task.
        /// </summary>
        public TaskCompletionSource Opened { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public TaskCompletionSource Closed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public IReadOnlyList<Exception> Errors
        {
            get
            {
                lock (m_Errors)
                    return m_Errors.ToList();
            }
        }

        public void OnOpened(INetTransport transport) => Opened.TrySetResult();
        public void OnClosed(INetTransport transport) => Closed.TrySetResult();
        public void OnData(INetTransport transport, byte[] frame) { }

        public void OnError(INetTransport transport, Exception exception)
        {
            lock (m_Errors)
                m_Errors.Add(exception);
        }
    }
}
