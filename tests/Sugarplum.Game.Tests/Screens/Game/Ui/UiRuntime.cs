using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game.Tests.Screens.Game.Ui;

/// <summary>
/// A bare runtime for the display's components: the pictures, a sound service with sound on and the display's
/// clips, and a record of every animator trigger.
/// </summary>
internal sealed class UiRuntime
{
    private readonly List<(string Entity, string Trigger)> _triggers = [];

    public UiRuntime(int avatar = 0)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt(PreferenceKeys.SoundEnabled, 1);
        preferences.SetInt(PreferenceKeys.AvatarSelected, avatar);
        Runtime = new GameRuntime(new RuntimeOptions { Preferences = preferences, Content = new MemoryContentSource() })
        {
            RethrowFailures = true,
        };
        Runtime.TriggerFired += (entity, trigger) => _triggers.Add((entity.Name, trigger));
        GameSprites.Register(Runtime);
        HudSprites.Register(Runtime);

        var sound = Runtime.CreateEntity("SoundManager");
        sound.Add(new SoundManager { soundPool = new PoolFactory(Runtime, sound).Make(SoundFx.Template, 0) });
        SoundProbe.AddClips(Runtime, GoalUiElement.ReachedSound, ProgressBar.StarSound);
    }

    public GameRuntime Runtime { get; }

    /// <summary>How often a trigger was fired on entities of that name.</summary>
    public int Fired(string entity, string trigger) => _triggers.Count(t => t == (entity, trigger));

    public int Playing(string sound) => SoundProbe.Playing(Runtime, sound);

    /// <summary>The heads-up display, started (its progress bar has chosen its avatar).</summary>
    public GameUi BuildGameUi()
    {
        var ui = GameUiLayout.Build(Runtime);
        Runtime.Tick(1f / 60f);
        return ui;
    }
}
