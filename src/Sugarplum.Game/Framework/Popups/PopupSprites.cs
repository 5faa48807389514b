/*
 * Registers the sprites that dialogs share with the runtime's resources, each under a constant
 * path with its size and, where it is sliced, its border. The same constants name a picture at
 * registration and wherever it is asked for.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Framework.Popups;

/// <summary>The pictures every dialog shares, by resource path; the framed ones carry the border they are sliced along.</summary>
public static class PopupSprites
{
    public const string Frame = "Ui/PopupFrame";
    public const string Ribbon = "Ui/PopupRibbon";
    public const string Button = "Ui/Button";
    public const string ButtonPressed = "Ui/ButtonPressed";
    public const string ButtonDisabled = "Ui/ButtonDisabled";
    public const string ButtonFocus = "Ui/ButtonFocus";
    public const string CloseButton = "Ui/CloseButton";
    public const string Toast = "Ui/ToastFrame";

    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterSprite(new Sprite(Frame, 320, 320) { Border = new Vector4(124) });
        // Sliced across its width only: 150 off each end of 600 leaves a 300 middle to stretch.
        resources.RegisterSprite(new Sprite(Ribbon, 600, 160) { Border = new Vector4(150, 0, 150, 0) });
        // One size and border for all three states, so swapping pictures keeps the slices in
        // place; 130 high less 60 twice leaves 10 to stretch.
        foreach (var button in new[] { Button, ButtonPressed, ButtonDisabled })
            resources.RegisterSprite(new Sprite(button, 240, 130) { Border = new Vector4(64, 60, 64, 60) });
        resources.RegisterSprite(new Sprite(ButtonFocus, 300, 190) { Border = new Vector4(94) });
        resources.RegisterSprite(new Sprite(CloseButton, 120, 120));
        resources.RegisterSprite(new Sprite(Toast, 300, 200) { Border = new Vector4(84) });
    }
}
