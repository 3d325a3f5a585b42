using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>Engines that fail loudly and repeat their random numbers, and a way to play frames at 60 fps.</summary>
internal static class TestEngine
{
    public const float Frame = 1f / 60f;

    public static Engine Create(bool catchComponentErrors = false) =>
        new(new EngineOptions { CatchComponentErrors = catchComponentErrors, RandomSeed = 1 });

    public static void StepFrames(this Engine engine, int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.Step(Frame);
        }
    }
}
