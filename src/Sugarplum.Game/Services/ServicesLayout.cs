using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services;

/// <summary>
/// The online services' entity, made once with the game root and kept across screens: the start-up check, the
/// sign-in, the cloud record and the player it mirrors. Once the services have started, the record attaches and
/// its synchronisation begins; a sign-in names the player after the account. Made only when the host set up
/// online services, so a game without them plays exactly as before.
/// </summary>
public static class ServicesLayout
{
    public const string EntityName = "OnlineServices";

    public static void Build(GameRuntime runtime)
    {
        if (OnlineServices.Of(runtime) is null || runtime.Find(EntityName) is not null)
            return;
        var entity = runtime.CreateEntity(EntityName);
        entity.SurviveScreenChanges();
        var init = entity.Add<ServicesInit>();
        var auth = entity.Add<AccountAuth>();
        var saves = entity.Add<PlayerSaveManager>();
        var player = entity.Add<PlayerBehaviour>();
        var sync = entity.Add(new SyncPlayerToSave { _playerSaveManager = saves, _player = player });
        init.OnServicesInitialized += () => StartRecord(saves, sync);
        // The advertising controller's flag that lets analytics be logged.
        init.OnServicesInitialized += () => Advertising.AdController.Instance(runtime)?.ServicesReady();
        auth.OnLoginUpdated.AddListener(user =>
        {
            // The account's name, or the one the form asked for while the account's own is still being written.
            var name = user.DisplayName.Length > 0 ? user.DisplayName : auth.displayName;
            if (name.Length > 0)
                player.UpdatePlayer(player.PlayerData with { Name = name });
        });
    }

    /// <summary>A failed first read ends here and is logged by the game's thread, as any failure of its work is.</summary>
    private static async void StartRecord(PlayerSaveManager saves, SyncPlayerToSave sync)
    {
        saves.Create();
        await sync.CreateAsync();
    }
}
