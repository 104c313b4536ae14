using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Henji.Services.Tests.Promo;

/// <summary>A raw HTTP server on 127.0.0.1 whose every answer a test writes by hand, for replies no proper server sends.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, NetworkStream, CancellationToken, Task> answer;

    public LoopbackServer(Func<string, NetworkStream, CancellationToken, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(LoopAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public static Task Write(NetworkStream s, string text, CancellationToken stop) =>
        s.WriteAsync(Encoding.ASCII.GetBytes(text), stop).AsTask();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task LoopAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    var read = await stream.ReadAsync(buffer, stop.Token);
                    var line = Encoding.ASCII.GetString(buffer, 0, read).Split("\r\n")[0];
                    try
                    {
                        await answer(line, stream, stop.Token);
                    }
                    catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
                    {
                    }
                }
            });
        }
    }
}
