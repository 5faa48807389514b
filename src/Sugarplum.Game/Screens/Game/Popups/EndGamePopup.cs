using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// What the win and the lose popups share: the level, the score, each goal with a tick or a cross as it stood when
/// the level ended, the player's avatar, and the button that plays the level again.
/// </summary>
public class EndGamePopup : Popup
{
    public TextLabel levelText = null!;
    public TextLabel scoreText = null!;
    public Entity goalGroup = null!;
    public TextLabel scoreOnlyReachedText = null!;
    public Entity girl = null!;
    public Entity boy = null!;

    /// <summary>The goal display the copies are made from.</summary>
    public EntityTemplate goalPrefab = null!;

    /// <summary>Distance between the centres of neighbouring goal copies.</summary>
    public float goalSpacing = 200;

    protected override void Start()
    {
        base.Start();
        ChosenAvatar.Show(Runtime, girl, boy);
    }

    public void SetLevel(int level) => levelText.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);

    public void SetScore(int score) => scoreText.Text = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Copies the game screen's goal displays with a tick for each goal met and a cross for each missed.</summary>
    public void SetGoals(Entity group)
    {
        var displays = new List<GoalUiElement>();
        foreach (var child in group.Children)
        {
            if (!child.IsDestroying && child.Get<GoalUiElement>() is { currentGoal: not null } display)
                displays.Add(display);
        }
        scoreOnlyReachedText.Entity.SetActive(displays.Count == 0);
        for (var i = 0; i < displays.Count; i++)
        {
            var copy = goalPrefab.Instantiate(Runtime, goalGroup);
            copy.LocalPosition = GoalRow.Slot(i, displays.Count, goalSpacing);
            var copied = copy.Get<GoalUiElement>()!;
            copied.Fill(displays[i].currentGoal!);
            copied.SetCompletedTick(displays[i].isCompleted);
        }
    }

    /// <summary>Back to the level map.</summary>
    public void OnMapButtonPressed()
    {
        if (!IsClosing)
            Entity.Get<SceneTransition>()?.PerformTransition();
    }

    /// <summary>Plays the level again; with no life left the player is offered lives instead and this stays open.</summary>
    public void OnReplayButtonPressed()
    {
        if (parentScene is not GameScene scene)
            return;
        if (Runtime.Preferences.GetInt(PreferenceKeys.NumLives) < 1)
        {
            scene.OpenPopup<BuyLivesPopup>(BuyLivesPopup.Path);
            return;
        }
        if (AdController.Instance(Runtime) is { showAds: true } ads)
            ads.ShowInterstitialStep();
        scene.RestartGame();
        Close();
    }
}
