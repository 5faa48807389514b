using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>
/// The score bar with its three star markers and the avatar who cheers when a star is reached. The bar is full at
/// the third star's score and moves in whole percent steps. The bar's image has its pivot on its left edge and the
/// markers share its parent and anchors, so a marker's local position is a point along the bar.
/// </summary>
public sealed class ProgressBar : Component
{
    public const string HappyTrigger = "Happy";
    public const string StarSound = "StarProgressBar";

    public Image progressBarImage = null!;
    public ProgressStar star1Image = null!;
    public ProgressStar star2Image = null!;
    public ProgressStar star3Image = null!;
    public int star1;
    public int star2;
    public int star3;
    public Entity girlAvatar = null!;
    public Entity boyAvatar = null!;
    public Animator girlAnimator = null!;
    public Animator boyAnimator = null!;
    public Animator? avatarAnimator;
    public bool star1Achieved;
    public bool star2Achieved;
    public bool star3Achieved;

    protected override void Start()
    {
        if (Runtime.Preferences.GetInt(PreferenceKeys.AvatarSelected) == 0)
        {
            boyAvatar.SetActive(false);
            avatarAnimator = girlAnimator;
        }
        else
        {
            girlAvatar.SetActive(false);
            avatarAnimator = boyAnimator;
        }
    }

    /// <summary>Starts a level's bar: empty, with the level's three star scores, every star still to reach.</summary>
    public void Fill(int score1, int score2, int score3)
    {
        progressBarImage.FillAmount = 0;
        star1 = score1;
        star2 = score2;
        star3 = score3;
        UpdateProgressBar(0);
        star1Achieved = false;
        star2Achieved = false;
        star3Achieved = false;
        // Stars lit in an earlier attempt go dark again: a restart starts from nothing.
        star1Image.Deactivate();
        star2Image.Deactivate();
        star3Image.Deactivate();
    }

    public void UpdateProgressBar(int score)
    {
        progressBarImage.FillAmount = Math.Min(Percent(score), 100) / 100f;
        star1Achieved = Reach(star1Image, star1, star1Achieved, score);
        star2Achieved = Reach(star2Image, star2, star2Achieved, score);
        star3Achieved = Reach(star3Image, star3, star3Achieved, score);

        var bar = progressBarImage.Entity.LocalPosition;
        var width = progressBarImage.Entity.Get<RectTransform>()!.SizeDelta.X;
        star1Image.Entity.LocalPosition = bar + new Vector3(width * Percent(star1) / 100, 0, 0);
        star2Image.Entity.LocalPosition = bar + new Vector3(width * Percent(star2) / 100, 0, 0);
        star3Image.Entity.LocalPosition = bar + new Vector3(width, 0, 0);
    }

    /// <summary>How far a score is toward the third star, in whole percent; 0 when the third star needs no score.</summary>
    private int Percent(int value) => star3 == 0 ? 0 : (int)Math.Min(value * 100L / star3, int.MaxValue);

    /// <summary>Whether the star is now achieved; a star reached for the first time fires.</summary>
    private bool Reach(ProgressStar star, int threshold, bool achieved, int score)
    {
        if (achieved || score < threshold)
            return achieved;
        star.Activate();
        avatarAnimator?.SetTrigger(HappyTrigger);
        SoundManager.Instance(Runtime).PlaySound(StarSound);
        return true;
    }
}
