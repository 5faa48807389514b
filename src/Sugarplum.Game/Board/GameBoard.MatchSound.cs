using Brackwell.Core;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>How far the match sound climbs with each cascade pass after the player's own.</summary>
    public const float SemitonesPerPass = 2;

    /// <summary>Past this pass the match sound climbs no higher.</summary>
    public const int HighestRisingPass = 7;

    /// <summary>How far one pass's match sound may stray from its step, either way, so no two sound quite alike.</summary>
    public const float PitchVariationSemitones = 0.3f;

    /// <summary>How much quieter than full a pass's match sound may be.</summary>
    public const float LevelVariationDb = 1.5f;

    /// <summary>The resolution pass of the current move: 0 for the player's own match, then 1, 2… for each cascade.</summary>
    public int matchPass;

    /// <summary>The rate the match sound plays at in this pass.</summary>
    public float matchPitch = 1;

    private float _matchVolume = 1;

    // The sound's own variation, apart from the game's random source, so that hearing it never changes a board.
    private uint _soundVariation = 0x2545F491;

    /// <summary>The match sound's rate on a pass before any variation: a whole tone higher each pass, up to a limit.</summary>
    public static float MatchPitch(int pass) => MathF.Pow(2, SemitonesPerPass * Math.Clamp(pass, 0, HighestRisingPass) / 12f);

    /// <summary>Each pass sets its match sound once, so the pieces of one pass play it alike and merge into one voice.</summary>
    private void TuneMatchSound(bool isPlayerMatch)
    {
        matchPass = isPlayerMatch ? 0 : matchPass + 1;
        matchPitch = MatchPitch(matchPass) * MathF.Pow(2, PitchVariationSemitones * NextVariation() / 12f);
        _matchVolume = MathF.Pow(10, -LevelVariationDb * (NextVariation() + 1) / 2 / 20);
    }

    private void PlayMatchSound() => SoundManager.Instance(Runtime).PlaySound("CandyMatch", matchPitch, _matchVolume);

    // A number between -1 and 1, from a small generator of the sound's own.
    private float NextVariation()
    {
        _soundVariation = _soundVariation * 1664525 + 1013904223;
        return (_soundVariation >> 8) / (float)(1 << 23) - 1;
    }
}
