using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// How a second start on the same data folder asks the copy that runs to bring its window to the front: over a local
/// pipe named after the folder, so that the second start writes nothing in the folder. The running copy listens on a
/// worker thread and its window answers at the next frame.
/// </summary>
public sealed class FrontCall : IDisposable
{
    // Long enough for a busy running copy to pick up; a second start that waits longer seems to hang.
    private static readonly TimeSpan CallWait = TimeSpan.FromMilliseconds(1500);

    private readonly CancellationTokenSource stopping = new();
    private readonly Task listening;
    private volatile bool called;

    private FrontCall(string pipe, EngineLog log) => listening = Task.Run(() => Listen(pipe, log));

    /// <summary>Starts listening for second starts on <paramref name="dataFolder"/> while the game runs.</summary>
    public static FrontCall Open(string dataFolder, EngineLog log) => new(PipeName(dataFolder), log);

    /// <summary>From a second start: asks the copy running on <paramref name="dataFolder"/> to come to the front; false when it could not be reached.</summary>
    public static bool Call(string dataFolder)
    {
        try
        {
            using var client = new NamedPipeClientStream(".", PipeName(dataFolder), PipeDirection.Out);
            client.Connect(CallWait);
            return true;
        }
        catch (Exception e) when (e is TimeoutException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether a second start called since this was last asked; asked once a frame.</summary>
    public bool TakeCall()
    {
        if (!called)
        {
            return false;
        }

        called = false;
        return true;
    }

    public void Dispose()
    {
        stopping.Cancel();
        try
        {
            listening.Wait();
        }
        catch (AggregateException)
        {
            // The listener ends by its cancellation; nothing of it matters once the game closes.
        }

        stopping.Dispose();
    }

    // Named after the folder's full path, so copies on other folders never meet; hashed, as a pipe name must be short and plain.
    private static string PipeName(string dataFolder) =>
        "rescuecrew-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder))))[..24].ToLowerInvariant();

    private async Task Listen(string pipe, EngineLog log)
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                await using var server = new NamedPipeServerStream(pipe, PipeDirection.In, 1, PipeTransmissionMode.Byte, PipeOptions.Asynchronous);
                await server.WaitForConnectionAsync(stopping.Token);
                called = true;
            }
        }
        catch (OperationCanceledException)
        {
            // The game is closing: listening ends with it.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"A second start cannot call this copy to the front ({e.Message}); it will only say the game is open");
        }
    }
}
