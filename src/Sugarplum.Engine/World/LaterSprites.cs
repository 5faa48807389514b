using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.World;

/// <summary>
/// The pictures the entity's <see cref="SpriteRenderer"/> or image is given during play, beside the one it starts
/// with, listed so that a host can make them ahead, at the entity's size, before the first frame that shows them.
/// </summary>
public sealed class LaterSprites : Component
{
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];
}
