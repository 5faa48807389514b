using System.Collections;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Pinata;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// The won level: up to three stars, which drop in one after another as the popup opens, each earned one with a
/// chime and a burst of sparkles, to the win jingle, then the score and the goals.
/// </summary>
public sealed class WinPopup : EndGamePopup
{
    public const string WinSound = "Win";
    public const string StarSound = "WinStar";

    /// <summary>When the first star lands after the popup starts, and how long each next one waits.</summary>
    public const float FirstStarSeconds = 0.4f;
    public const float StarSpacingSeconds = 0.35f;

    private static readonly IWait FirstStarWait = Wait.Seconds(FirstStarSeconds);
    private static readonly IWait StarSpacingWait = Wait.Seconds(StarSpacingSeconds);

    public Image star1 = null!;
    public Image star2 = null!;
    public Image star3 = null!;
    public Entity star1Particles = null!;
    public Entity star1WhiteParticles = null!;
    public Entity star2Particles = null!;
    public Entity star2WhiteParticles = null!;
    public Entity star3Particles = null!;
    public Entity star3WhiteParticles = null!;
    public Sprite disabledStarSprite = null!;

    private int _litStars = 3;

    protected override void Start()
    {
        base.Start();
        SoundManager.Instance(Runtime).PlaySound(WinSound);
        StartRoutine(DropStars());
    }

    /// <summary>Shows how full the pinata bank is, in a short notice over the card.</summary>
    public void OpenPinataPopup() => parentScene?.OpenPopup<PinataPopup>(PinataPopup.Path, _ => { });

    /// <summary>Greys every star above <paramref name="stars"/> and takes away its sparkles; 3 or any other value keeps all lit.</summary>
    public void SetStars(int stars)
    {
        if (stars is < 0 or > 2)
            return;
        _litStars = stars;
        if (stars < 1)
            Grey(star1, star1Particles, star1WhiteParticles);
        if (stars < 2)
            Grey(star2, star2Particles, star2WhiteParticles);
        Grey(star3, star3Particles, star3WhiteParticles);
    }

    private void Grey(Image star, Entity particles, Entity whiteParticles)
    {
        star.Sprite = disabledStarSprite;
        particles.SetActive(false);
        whiteParticles.SetActive(false);
    }

    private IEnumerator DropStars()
    {
        star1.Entity.LocalScale = star2.Entity.LocalScale = star3.Entity.LocalScale = System.Numerics.Vector3.Zero;
        yield return FirstStarWait;
        Drop(star1, star1Particles, star1WhiteParticles, 1);
        yield return StarSpacingWait;
        Drop(star2, star2Particles, star2WhiteParticles, 2);
        yield return StarSpacingWait;
        Drop(star3, star3Particles, star3WhiteParticles, 3);
    }

    private void Drop(Image star, Entity particles, Entity whiteParticles, int number)
    {
        star.Entity.Get<Animator>()?.SetTrigger(PopupClips.StarPop);
        if (number > _litStars)
            return;
        particles.Get<SparkleBurst>()?.Play();
        whiteParticles.Get<SparkleBurst>()?.Play();
        SoundManager.Instance(Runtime).PlaySound(StarSound);
    }
}
