using Sugarplum.Engine.Core;

namespace Brackwell.Game.Common;

/// <summary>Sets the frame rate the host aims for when its screen starts.</summary>
public sealed class SetFps : Component
{
    public int fps = 60;

    protected override void Start() => Runtime.TargetFrameRate = fps;
}
