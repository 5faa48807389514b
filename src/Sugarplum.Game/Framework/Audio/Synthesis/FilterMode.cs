/*
 * Picks the filter response that FilteredNoise sets once per render, before tuning.
 */
namespace Sugarplum.Game.Framework.Audio.Synthesis;

internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
