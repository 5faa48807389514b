using System.Globalization;
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>
/// The points a match scored, shown where it was: a golden "+60" that rises and fades. The labels are made with the
/// display and taken in turn, so showing one makes nothing.
/// </summary>
public sealed class FloatingScores : Component
{
    public const float RiseSeconds = 0.9f;

    /// <summary>Canvas units a number climbs each second.</summary>
    public const float RiseSpeed = 110;

    public static readonly Color Gold = Color.FromHex("#FFE27A");

    public Canvas canvas = null!;
    public List<TextLabel> labels = [];

    private float[] _ages = [];
    private int _next;

    protected override void Awake()
    {
        _ages = new float[labels.Count];
        Array.Fill(_ages, RiseSeconds);
    }

    /// <summary>Shows the points over the spot of the world where they were scored; nothing for none.</summary>
    public void Show(Vector3 world, int points)
    {
        if (points <= 0 || labels.Count == 0 || Runtime.World.MainCamera is not { } camera)
            return;
        var label = labels[_next];
        _ages[_next] = 0;
        _next = (_next + 1) % labels.Count;
        label.Entity.Get<RectTransform>()!.AnchoredPosition = canvas.FromScreen(camera.WorldToScreen(world));
        Span<char> text = stackalloc char[TextLabel.ShortTextLength];
        text[0] = '+';
        points.TryFormat(text[1..], out var written, default, CultureInfo.InvariantCulture);
        label.SetCharacters(text[..(written + 1)]);
        label.Color = Gold;
        label.Entity.SetActive(true);
    }

    protected override void Update()
    {
        var step = Runtime.Clock.DeltaTime;
        for (var i = 0; i < labels.Count; i++)
        {
            if (_ages[i] >= RiseSeconds)
                continue;
            _ages[i] += step;
            var label = labels[i];
            if (_ages[i] >= RiseSeconds)
            {
                label.Entity.SetActive(false);
                continue;
            }
            var rect = label.Entity.Get<RectTransform>()!;
            rect.AnchoredPosition += new Vector2(0, RiseSpeed * step);
            var left = _ages[i] / RiseSeconds;
            label.Color = Gold.WithAlpha(1 - left * left);
        }
    }
}
