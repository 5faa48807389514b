using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services;

/// <summary>The player record on screen; a change to a different record raises <see cref="OnPlayerUpdated"/>.</summary>
public sealed class PlayerBehaviour : Component
{
    private PlayerData _playerData;

    public event Action? OnPlayerUpdated;

    public PlayerData PlayerData => _playerData;

    public string? Name => _playerData.Name;

    public int Coins => _playerData.Coins;

    public void UpdatePlayer(PlayerData data)
    {
        if (data == _playerData)
            return;
        _playerData = data;
        OnPlayerUpdated?.Invoke();
    }
}
