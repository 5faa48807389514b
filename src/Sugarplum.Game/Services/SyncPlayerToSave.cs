using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services;

/// <summary>
/// Joins the cloud record and the player on screen, both ways, and writes the placeholder record on a first run
/// with none.
/// </summary>
public sealed class SyncPlayerToSave : Component
{
    public static readonly PlayerData Placeholder = new("vantor", 101);

    public PlayerSaveManager _playerSaveManager = null!;
    public PlayerBehaviour _player = null!;

    public async Task CreateAsync()
    {
        _playerSaveManager.OnPlayerUpdated.AddListener(HandlePlayerSaveUpdated);
        _player.OnPlayerUpdated += HandlePlayerUpdated;
        _player.UpdatePlayer(_playerSaveManager.LastPlayerData);
        var record = await _playerSaveManager.LoadPlayer();
        if (record is null)
            _playerSaveManager.SavePlayer(Placeholder);
    }

    public void HandlePlayerUpdated() => _playerSaveManager.SavePlayer(_player.PlayerData);

    public void HandlePlayerSaveUpdated(PlayerData data) => _player.UpdatePlayer(data);
}
