/*
 * Builds a whole scene in one call, with sprites that ScratchArt rasterises by name, for the test
 * that steady frames allocate nothing. Build makes the camera, board, particles and canvas, and
 * last hands four of the objects to Motion. From then on Motion changes them in its Update,
 * working each value out from the runtime's clock.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;

namespace Sugarplum.Desktop.Tests.Window;

/// <summary>
/// A screen with a bit of everything the window draws: a camera, a grid of sprites (one turned, one mirrored, one
/// see-through), a stream of particles, and a canvas with flat and filled images, a faded group holding a mirrored
/// picture, a turned element and outlined, wrapped, revealing labels. <see cref="Motion"/> keeps it all changing without allocating.
/// </summary>
internal static class ScratchScreen
{
    /// <summary>
    /// ScratchArt picks a colour by the last character of the name modulo six: '0' is 48 and gives
    /// 0, '5' is 53 and gives 5, so candy_0 to candy_5 each get their own.
    /// </summary>
    public const int CandyKinds = 6;

    public static void Build(GameRuntime runtime)
    {
        var candies = new Sprite[CandyKinds];
        for (var i = 0; i < CandyKinds; i++)
            candies[i] = new Sprite($"candy_{i}", 64, 64, 64);
        var tile = new Sprite("tile", 64, 64, 64);
        var spark = new Sprite("spark", 32, 32, 64);

        var camera = runtime.CreateEntity("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var view = camera.Add<Camera>();
        view.OrthographicSize = 8;
        view.BackgroundColor = new Color(0.12f, 0.16f, 0.32f);

        var board = runtime.CreateEntity("Board");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                var cell = runtime.CreateEntity($"Cell {x},{y}", board);
                // Positions run from -3.5 to 3.5 on both axes, which centres the eight by eight
                // cells on the board's entity.
                cell.LocalPosition = new Vector3(x - 3.5f, y - 3.5f, 0);
                var background = cell.Add<SpriteRenderer>();
                background.Sprite = tile;
                background.SortingOrder = -1;
                var candy = runtime.CreateEntity("Candy", cell).Add<SpriteRenderer>();
                // A row alternates between two kinds, as 3x modulo 6 is 0 or 3, and each row up
                // shifts the kind by five, so all six kinds appear on the board.
                candy.Sprite = candies[(x * 3 + y * 5) % CandyKinds];
                candy.Entity.LocalScale = new Vector3(0.9f, 0.9f, 1);
            }
        }
        // Cells are created row by row, so a child's index is y × 8 + x: 9 is cell 1,1 and 18 is
        // cell 2,2. The candy is the only child of its cell. Reordering the loops or adding
        // children changes which candy is picked.
        board.Children[9].Children[0].LocalScale = new Vector3(-0.9f, 0.9f, 1);
        board.Children[18].Children[0].Get<SpriteRenderer>()!.Alpha = 0.4f;

        var sparks = runtime.CreateEntity("Sparks");
        sparks.LocalPosition = new Vector3(0, 5, 0);
        var particles = sparks.Add<ParticleSystem>();
        particles.Sprite = spark;
        particles.Capacity = 64;
        particles.EmissionRate = 40;
        particles.StartSize = 0.5f;
        particles.EndSize = 0.1f;
        particles.StartColor = new Color(1, 0.9f, 0.4f);
        // The end alpha of 0 fades a particle out while it shrinks from 0.5 to 0.1, so the stream
        // also covers blending at many strengths.
        particles.EndColor = new Color(1, 0.3f, 0.3f, 0);
        particles.MaxSpin = 180;
        particles.Play();

        var canvas = runtime.CreateEntity("Canvas");
        canvas.Add<Canvas>();
        var scaler = canvas.Add<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = 0.5f;

        var topBar = Element(runtime, canvas, "Top bar");
        // Both anchors lie on the top edge, from the left corner to the right one, so the width
        // delta of 0 means full width and 220 is the height. The pivot at the top makes the bar
        // hang down from the edge.
        topBar.AnchorMin = new Vector2(0, 1);
        topBar.AnchorMax = Vector2.One;
        topBar.Pivot = new Vector2(0.5f, 1);
        topBar.SizeDelta = new Vector2(0, 220);
        topBar.AnchoredPosition = Vector2.Zero;
        topBar.Entity.Add<Image>().Color = new Color(0.75f, 0.1f, 0.2f);

        var title = Element(runtime, topBar.Entity, "Title").Stretch(30, 30, 30, 30);
        var titleLabel = title.Entity.Add<TextLabel>();
        titleLabel.Text = "Level 1 · Moves 20";
        titleLabel.FontSize = 72;
        titleLabel.OutlineColor = new Color(0.2f, 0, 0.05f);
        titleLabel.Alignment = TextAlignment.Left;

        var progress = Element(runtime, canvas, "Progress");
        progress.Anchor(new Vector2(0.5f, 0.82f));
        progress.SizeDelta = new Vector2(800, 60);
        var bar = progress.Entity.Add<Image>();
        bar.Sprite = candies[2];
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;

        var timer = Element(runtime, canvas, "Timer");
        timer.Anchor(new Vector2(0.85f, 0.82f));
        timer.SizeDelta = new Vector2(140, 140);
        var dial = timer.Entity.Add<Image>();
        dial.Sprite = candies[4];
        dial.FillMethod = FillMethod.Radial;
        // Only a starting value: Motion overwrites it on its first update, whereas the progress
        // bar's 0.6 stays.
        dial.FillAmount = 0.7f;

        var faded = Element(runtime, canvas, "Faded");
        faded.Anchor(new Vector2(0.2f, 0.1f));
        faded.SizeDelta = new Vector2(300, 160);
        // The group's alpha covers the badge below it as well as the flat image; Motion then
        // varies it.
        faded.Entity.Add<CanvasGroup>().Alpha = 0.5f;
        faded.Entity.Add<Image>().Color = new Color(0.2f, 0.8f, 0.3f);
        var badge = Element(runtime, faded.Entity, "Badge");
        badge.SizeDelta = new Vector2(120, 120);
        var badgeImage = badge.Entity.Add<Image>();
        badgeImage.Sprite = candies[1];
        badgeImage.PreserveAspect = true;
        badge.Entity.LocalScale = new Vector3(-1, 1, 1);

        var turned = Element(runtime, canvas, "Turned");
        turned.Anchor(new Vector2(0.8f, 0.1f));
        turned.SizeDelta = new Vector2(220, 120);
        // The label is a child of this element, so it is drawn turned too.
        turned.Entity.LocalRotation = 15;
        turned.Entity.Add<Image>().Color = new Color(0.95f, 0.8f, 0.2f);
        var turnedLabel = Element(runtime, turned.Entity, "Turned label").Stretch();
        var turnedText = turnedLabel.Entity.Add<TextLabel>();
        turnedText.Text = "Sweet!";
        turnedText.FontSize = 48;
        turnedText.Color = new Color(0.4f, 0.1f, 0.1f);

        var story = Element(runtime, canvas, "Story");
        story.Anchor(new Vector2(0.5f, 0.2f));
        story.SizeDelta = new Vector2(560, 200);
        var storyText = story.Entity.Add<TextLabel>();
        storyText.Text = "Welcome to the candy kitchen! Match three sweets of a colour to clear them.";
        storyText.FontSize = 40;
        storyText.Alignment = TextAlignment.TopLeft;

        var motion = runtime.CreateEntity("Motion").Add<Motion>();
        // Index 27 is cell 3,3, apart from the mirrored and the see-through candy, so each of them
        // shows its own feature.
        motion.Spinning = board.Children[27].Children[0];
        motion.Dial = dial;
        motion.Story = storyText;
        motion.Fade = faded.Entity.Get<CanvasGroup>()!;
    }

    /// <summary>
    /// Adds the RectTransform at once and returns it, so that callers can place the element and
    /// reach its entity to add an image or label.
    /// </summary>
    private static RectTransform Element(GameRuntime runtime, Entity parent, string name) =>
        runtime.CreateEntity(name, parent).Add<RectTransform>();

    /// <summary>Spins a candy, sweeps the dial, reveals the story letter by letter and breathes the faded group.</summary>
    private sealed class Motion : Component
    {
        /// <summary>
        /// Update uses all four properties without a null check, so Build must set them before the
        /// first frame runs.
        /// </summary>
        public Entity Spinning { get; set; } = null!;

        public Image Dial { get; set; } = null!;

        public TextLabel Story { get; set; } = null!;

        public CanvasGroup Fade { get; set; } = null!;

        protected override void Update()
        {
            var time = Runtime.Clock.TimeSeconds;
            Spinning.LocalRotation = time * 90;
            // A sweep takes two seconds and starts over: at 3 s the amount is 1.5 modulo 1 = 0.5.
            Dial.FillAmount = time * 0.5f % 1;
            // The remainder is taken by the length plus one so that the full text is reached as
            // well as none of it: 0 to 75 for the 75 characters, a cycle of about 2.5 seconds.
            Story.MaxVisibleCharacters = (int)(time * 30) % (Story.Text.Length + 1);
            // Swings between 0.1 and 0.9, so the group never vanishes or turns fully opaque.
            Fade.Alpha = 0.5f + 0.4f * MathF.Sin(time * 3);
        }
    }
}
