/*
 * Turns a press or release into calls on the entities' pointer handlers. Dispatch asks FindTopmost
 * for the entity under the pointer, which searches each canvas's tree through LastHitIn, and
 * Handler then climbs from that entity to a component that can receive the event. The pressed
 * entity stays in the world's UiPointer between calls, so a later release can be matched to it.
 */
using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.UI;

/// <summary>
/// Offers the pointer to the user interface before the world: a press or release over an element that takes the
/// pointer goes to the topmost such element (the highest canvas, then the last drawn), and the world is told to
/// ignore it.
/// </summary>
internal static class UiEvents
{
    public static void Dispatch(GameRuntime runtime)
    {
        var input = runtime.Input;
        if (!input.IsDown && !input.IsUp)
            return;
        var hit = FindTopmost(runtime, input.Position);
        var state = runtime.World.UiPointer;
        if (input.IsDown)
        {
            // Stored even when null, so a press on empty space forgets any earlier one and its
            // release cannot click.
            state.Pressed = hit;
            if (hit is null)
                return;
            input.IsOverUi = true;
            Handler<IPointerDownHandler>(hit)?.OnPointerDown();
            return;
        }
        var pressed = state.Pressed;
        state.Pressed = null;
        if (hit is null && pressed is null)
            return;
        // Also set when the press began on an element but the release landed off it.
        input.IsOverUi = true;
        if (pressed is not null && !pressed.IsDestroyed)
        {
            Handler<IPointerUpHandler>(pressed)?.OnPointerUp();
            var click = Handler<IPointerClickHandler>(pressed);
            // Compares handlers, not entities: a press on a button's icon and a release on its
            // label both resolve to the button, so it clicks.
            if (click is not null && hit is not null && click == Handler<IPointerClickHandler>(hit))
                click.OnPointerClick();
        }
    }

    /// <summary>The topmost element under a screen point that takes the pointer, or null.</summary>
    public static Entity? FindTopmost(GameRuntime runtime, Vector2 screenPoint)
    {
        Entity? best = null;
        var bestOrder = int.MinValue;
        foreach (var canvas in runtime.World.Canvases)
        {
            // Equal orders are still tested, so the later canvas wins a tie. The bar rises only on
            // a hit, so an empty higher canvas hides nothing.
            if (canvas.SortingOrder < bestOrder)
                continue;
            var point = canvas.FromScreen(screenPoint);
            var found = LastHitIn(canvas.Entity, point);
            if (found is not null)
            {
                best = found;
                bestOrder = canvas.SortingOrder;
            }
        }
        return best;
    }

    private static Entity? LastHitIn(Entity entity, Vector2 point)
    {
        if (!entity.ActiveInHierarchy)
            return null;
        if (entity.Get<CanvasGroup>() is { BlocksRaycasts: false })
            return null;
        // Children go before their parent, last first, and may be hit outside its rectangle.
        for (var i = entity.Children.Count - 1; i >= 0; i--)
        {
            if (LastHitIn(entity.Children[i], point) is { } child)
                return child;
        }
        if (entity.Get<Image>() is { RaycastTarget: true, Enabled: true } image && image.Entity.Get<RectTransform>() is { } rect &&
            rect.CanvasRect.Contains(point))
            return entity;
        return null;
    }

    private static T? Handler<T>(Entity entity) where T : class
    {
        for (var current = entity; current is not null; current = current.Parent)
        {
            // A handler inside a non-interactable group is passed over, but one above that group
            // can still receive the event.
            if (current.Get<T>() is { } handler && IsInteractable(current))
                return handler;
        }
        return null;
    }

    private static bool IsInteractable(Entity entity)
    {
        for (var current = entity; current is not null; current = current.Parent)
        {
            if (current.Get<CanvasGroup>() is { Interactable: false })
                return false;
        }
        return true;
    }
}
