using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>Lifts the elements along the bottom of a screen by the banner's height while the banner is up, so it covers none of them.</summary>
public sealed class BannerRoom : Component
{
    public readonly List<RectTransform> lifted = [];

    private readonly List<Vector2> _resting = [];
    private bool _raised;

    protected override void Start()
    {
        foreach (var rect in lifted)
            _resting.Add(rect.AnchoredPosition);
    }

    protected override void Update()
    {
        var banner = BannerStrip.Shown(Runtime) is { Entity.IsDestroying: false };
        if (banner == _raised)
            return;
        _raised = banner;
        var lift = new Vector2(0, banner ? BannerStrip.Height : 0);
        for (var i = 0; i < lifted.Count; i++)
            lifted[i].AnchoredPosition = _resting[i] + lift;
    }
}
