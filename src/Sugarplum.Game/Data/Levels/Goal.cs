namespace Brackwell.Game.Common;

/// <summary>Something a level asks for; every goal of a level must be met to win it.</summary>
public abstract class Goal
{
}
