using RescueCrew.Desktop;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Tests.Desktop;

public sealed class FrontCallTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rescuecrew-front-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_start_reaches_the_copy_running_on_its_folder_once_and_no_copy_on_another()
    {
        string running = Path.Combine(folder, "running"), other = Path.Combine(folder, "other");
        using (FrontCall front = FrontCall.Open(running, new EngineLog()))
        {
            Assert.True(FrontCall.Call(running));
            Assert.True(WaitForCall(front));
            Assert.False(front.TakeCall());

            Assert.False(FrontCall.Call(other));
            Assert.False(front.TakeCall());
        }

        Assert.False(FrontCall.Call(running));
    }

    // The call is taken on the listener's thread a moment after the caller's connection is made.
    private static bool WaitForCall(FrontCall front)
    {
        for (int i = 0; i < 200; i++)
        {
            if (front.TakeCall())
            {
                return true;
            }

            Thread.Sleep(10);
        }

        return false;
    }
}
