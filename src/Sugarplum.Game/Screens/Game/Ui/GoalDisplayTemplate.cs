/*
 * Describes the entity tree of one goal display as a template, which GameUi.SetGoals instantiates
 * once per goal that is not a score goal. Build leaves the picture without a sprite; GoalUiElement
 * gets the parts and is filled with the goal afterwards.
 */
using System.Numerics;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>One goal display: the goal's picture with the amount still missing under it, or a tick in its place.</summary>
public static class GoalDisplayTemplate
{
    public const string Path = "Ui/GoalUiElement";

    public static readonly Vector2 Size = new(180, 200);

    /// <summary>
    /// Top and Bottom are initialised after this field, so Build has to run later than this
    /// constructor to see their values.
    /// </summary>
    public static readonly EntityTemplate Template = new(Path, Build);

    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    private static Entity Build(GameRuntime runtime)
    {
        var goal = runtime.CreateEntity("Goal");
        goal.Add(new RectTransform { SizeDelta = Size });

        // The picture takes the upper 130 of 200 units, leaving 70 for the amount's 64.
        var picture = Pinned(runtime, "Image", goal, Top, Top, new Vector2(130, 130));
        var image = picture.Picture(null, Color.White);
        picture.Add<Animator>();

        var amount = Pinned(runtime, "Amount", goal, Bottom, Bottom, new Vector2(180, 64));
        var amountText = amount.Text("0", 56);
        amount.Add<Animator>();

        // Tick, cross and amount share one place at the bottom.
        var tick = Pinned(runtime, "Tick", goal, Bottom, Bottom, new Vector2(72, 72));
        var tickImage = tick.Picture(HudSprites.Tick, Color.White);
        tick.Add<Animator>();

        var cross = Pinned(runtime, "Cross", goal, Bottom, Bottom, new Vector2(72, 72));
        var crossImage = cross.Picture(HudSprites.Cross, Color.White);

        // SetGoals relies on this component being on the root entity.
        goal.Add(new GoalUiElement { image = image, amountText = amountText, tickImage = tickImage, crossImage = crossImage });
        return goal;
    }
}
