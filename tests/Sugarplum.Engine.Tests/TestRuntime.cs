using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.Tests;

/// <summary>A bare runtime with in-memory stores, stepped at a fixed 60 frames a second.</summary>
internal static class TestRuntime
{
    public const float Step = 1f / 60f;

    public static GameRuntime Create() => new(new RuntimeOptions
    {
        Preferences = new InMemoryPreferences(),
        Content = new MemoryContentSource(),
        Seed = 1,
    });

    public static void Frames(this GameRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Tick(Step);
    }
}
