namespace Sugarplum.Game.Framework.Audio.Synthesis;

internal static class SampleCount
{
    /// <summary>Samples in a stretch of seconds, rounded to the nearest whole sample.</summary>
    public static int Of(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);
}
