namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>A frequency that slides evenly in pitch from one value to another over some seconds, then holds.</summary>
internal readonly record struct PitchGlide(double FromHz, double ToHz, float Seconds)
{
    public static PitchGlide Steady(double hz) => new(hz, hz, 0);

    public double HighestHz => Math.Max(FromHz, ToHz);
}
