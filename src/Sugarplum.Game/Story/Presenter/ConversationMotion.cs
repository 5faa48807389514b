/*
 * Turns the presenter's triggers into movement. A trigger only records whether a part is wanted
 * and, for a show, activates its entity; Update then moves that part's progress towards 0 or 1 and
 * Pose converts the progress into position, scale and opacity. Parallel arrays hold the state of
 * each part and are indexed by the Part enum. Awake must run before the first trigger or update,
 * because it fills in the parts and records the resting positions that each pose is measured from.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Tweens;
using Sugarplum.Engine.UI;

namespace Quillon.CharSay;

/// <summary>
/// The clips behind the presenter's ten triggers: characters slide in from their edge of the screen, speech bubbles
/// pop up and float, the banner drops in. It listens to the triggers of the animator on its own entity, so every
/// show and hide still goes through that one animator.
/// </summary>
public sealed class ConversationMotion : Component
{
    /// <summary>
    /// Time for a full show or hide. A frame of 0.035 seconds advances progress by 0.1, so a full
    /// change takes ten such frames.
    /// </summary>
    private const float Seconds = 0.35f;
    private const float SlideDistance = 420;
    private const float BannerDrop = 160;

    public RectTransform leftCharacter = null!, rightCharacter = null!;
    public RectTransform leftBubble = null!, rightBubble = null!;
    public RectTransform banner = null!;

    private readonly RectTransform[] _parts = new RectTransform[5];
    private readonly Vector2[] _rest = new Vector2[5];
    private readonly float[] _shown = new float[5];
    private readonly bool[] _wanted = new bool[5];
    private Action<Entity, string>? _onTrigger;

    /// <summary>
    /// The values index the arrays and the argument of Shown, so their order must match the
    /// assignment in Awake.
    /// </summary>
    private enum Part
    {
        LeftCharacter,
        RightCharacter,
        LeftBubble,
        RightBubble,
        Banner,
    }

    protected override void Awake()
    {
        (_parts[0], _parts[1], _parts[2], _parts[3], _parts[4]) = (leftCharacter, rightCharacter, leftBubble, rightBubble, banner);
        for (var i = 0; i < _parts.Length; i++)
        {
            // Read once, before any pose is applied. Poses are computed from this value rather
            // than from the current position, so offsets cannot accumulate.
            _rest[i] = _parts[i].AnchoredPosition;
            _parts[i].Entity.SetActive(false);
        }
        _onTrigger = OnTrigger;
    }

    protected override void OnEnable() => Runtime.TriggerFired += _onTrigger;

    protected override void OnDisable() => Runtime.TriggerFired -= _onTrigger;

    /// <summary>How far the part has come in, from 0 (gone) to 1 (shown), for tests and tools.</summary>
    public float Shown(int part) => _shown[part];

    protected override void Update()
    {
        var step = Runtime.Clock.DeltaTime / Seconds;
        var time = Runtime.Clock.TimeSeconds;
        for (var i = 0; i < _parts.Length; i++)
        {
            var target = _wanted[i] ? 1f : 0f;
            // Only a part that is gone and unwanted is skipped; a fully shown one is still posed
            // every frame to keep its breathing or bobbing going.
            if (_shown[i] == target && !_wanted[i])
                continue;
            // Progress continues from its present value, so a hide that arrives halfway through a
            // show reverses smoothly instead of jumping.
            _shown[i] = _shown[i] < target ? MathF.Min(target, _shown[i] + step) : MathF.Max(target, _shown[i] - step);
            Pose((Part)i, _shown[i], time);
            if (!_wanted[i] && _shown[i] == 0)
                _parts[i].Entity.SetActive(false);
        }
    }

    private void Pose(Part part, float shown, float time)
    {
        var rect = _parts[(int)part];
        var rest = _rest[(int)part];
        var entity = rect.Entity;
        var group = entity.Get<CanvasGroup>();
        switch (part)
        {
            case Part.LeftCharacter or Part.RightCharacter:
                var edge = part == Part.LeftCharacter ? -1 : 1;
                // The offset is 420 at progress 0 and 0 at progress 1; at 0.5 the cubic easing
                // gives 0.875, leaving 52.5 units.
                var slide = SlideDistance * (1 - Easing.Evaluate(Ease.OutCubic, shown));
                // A character at rest breathes a little.
                var breath = 1 + 0.012f * MathF.Sin(time * 2.2f + edge);
                rect.AnchoredPosition = rest + new Vector2(edge * slide, 0);
                entity.LocalScale = new Vector3(1, breath, 1);
                break;
            case Part.LeftBubble or Part.RightBubble:
                // Scale runs from 0.3 to 1, and OutBack passes 1 briefly before settling, which
                // makes the pop.
                var pop = 0.3f + 0.7f * Easing.Evaluate(Ease.OutBack, shown);
                var bob = 7 * MathF.Sin(time * 1.7f + (part == Part.LeftBubble ? 0 : 1.5f));
                rect.AnchoredPosition = rest + new Vector2(0, bob * shown);
                entity.LocalScale = new Vector3(pop, pop, 1);
                break;
            case Part.Banner:
                rect.AnchoredPosition = rest + new Vector2(0, BannerDrop * (1 - Easing.Evaluate(Ease.OutCubic, shown)));
                break;
        }
        // Opacity outruns the movement: it is full from progress 0.625 onwards.
        if (group is not null)
            group.Alpha = MathF.Min(1, shown * 1.6f);
    }

    private void OnTrigger(Entity entity, string trigger)
    {
        if (entity != Entity)
            return;
        var (part, wanted) = trigger switch
        {
            CharacterConvo.LeftCharIn => (Part.LeftCharacter, true),
            CharacterConvo.LeftCharOut => (Part.LeftCharacter, false),
            CharacterConvo.RightCharIn => (Part.RightCharacter, true),
            CharacterConvo.RightCharOut => (Part.RightCharacter, false),
            CharacterConvo.LeftTextIn => (Part.LeftBubble, true),
            CharacterConvo.LeftTextOut => (Part.LeftBubble, false),
            CharacterConvo.RightTextIn => (Part.RightBubble, true),
            CharacterConvo.RightTextOut => (Part.RightBubble, false),
            CharacterConvo.BannerIn => (Part.Banner, true),
            CharacterConvo.BannerOut => (Part.Banner, false),
            _ => ((Part)(-1), false),
        };
        if ((int)part < 0)
            return;
        _wanted[(int)part] = wanted;
        // Only a show activates here; on a hide the entity stays active until Update has played it
        // out.
        if (wanted)
            _parts[(int)part].Entity.SetActive(true);
    }
}
